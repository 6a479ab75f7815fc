using System.Security.Cryptography;

namespace Greenvine.LocalWorld;

/// <summary>One client's session, with its last successful exchange so that a resend is answered and not applied again.</summary>
sealed class StoredSession(string secret, string accountKey)
{
    const int IvSize = 16;

    /// <summary>Known only while a request that presented it is being served.</summary>
    public string Secret { get; } = secret;

    public string AccountKey { get; } = accountKey;

    /// <summary>The hash of the login token that opened it, known only while the ticket that opened it is being served.</summary>
    public byte[]? TokenHash { get; init; }

    /// <summary>0 between the ticket and the login.</summary>
    public long UserId { get; set; }

    /// <summary>The client has left the title and entered the hub at least once.</summary>
    public bool IsInGame { get; set; }

    public byte[]? LastRequest { get; set; }

    /// <summary>
    /// The highest count of successes that a remembered request carried. The client's count only grows within a session, so a
    /// request that carries less is an old one sent again.
    /// </summary>
    public int LastCount { get; set; }

    /// <summary>Encrypted under the secret, because an answer can hold a credential.</summary>
    public byte[]? LastAnswer { get; set; }

    public void Remember(ActionRequest request, int count, byte[] answer)
    {
        LastCount = Math.Max(LastCount, count);
        using var cipher = MakeCipher();
        // A cipher's starting block must not repeat, so it is drawn from the machine's generator, not from the world's seeded dice.
#pragma warning disable RS0030
        var iv = RandomNumberGenerator.GetBytes(IvSize);
#pragma warning restore RS0030
        LastRequest = request.Fingerprint;
        LastAnswer = [.. iv, .. cipher.EncryptCbc(answer, iv)];
    }

    public bool IsOlderThanTheLast(int count) => count < LastCount;

    public byte[]? AnswerTo(ActionRequest request)
    {
        if (!request.Fingerprint.SequenceEqual(LastRequest))
            return null;

        using var cipher = MakeCipher();
        return cipher.DecryptCbc(LastAnswer.AsSpan(IvSize), LastAnswer.AsSpan(0, IvSize));
    }

    Aes MakeCipher()
    {
        var cipher = Aes.Create();
        cipher.Key = Secrets.Hash("answer:" + Secret);
        return cipher;
    }
}
