/*
 * Checks the encrypted text files and the JSON lists that the game reads, without an engine or
 * server. Text is compressed, then encrypted with a key and vector derived from a password;
 * loading reverses this and gives null for a wrong password or damaged bytes. The tests write into
 * a temporary folder that Dispose removes, and xUnit makes a new instance, and so a new folder,
 * for each case.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Greenvine.Game.Tests;

public sealed class FileManagerTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("greenvine-files").FullName;

    /// <summary>
    /// The folders in between do not exist at first, so saving has to create them.
    /// </summary>
    string Saved => Path.Combine(folder, "deep/er/file.dat");

    public void Dispose() => FileManager.Delete(folder);

    [Theory]
    [InlineData(null, null, true)]
    [InlineData(new byte[0], new byte[0], true)]
    [InlineData(new byte[0], null, false)]
    [InlineData(null, new byte[] { 1 }, false)]
    [InlineData(new byte[] { 1, 2, 3 }, new byte[] { 1, 2, 3 }, true)]
    [InlineData(new byte[] { 1, 2, 3 }, new byte[] { 1, 2 }, false)]
    [InlineData(new byte[] { 1, 2, 3 }, new byte[] { 1, 9, 3 }, false)]
    public void Two_byte_runs_are_the_same_when_both_are_absent_or_hold_the_same_bytes(byte[]? first, byte[]? second, bool same)
    {
        Assert.Equal(same, FileManager.CompareBytes(first, second));
        Assert.Equal(same, FileManager.CompareBytes(second, first));
    }

    [Theory]
    [InlineData("")]
    [InlineData("綠藤 \r\n text")]
    public void A_text_comes_back_under_the_default_password_only(string text)
    {
        Assert.True(FileManager.SaveLocalEncrypt(Saved, text, ""));

        Assert.Equal(text, FileManager.LoadFromLocal(Saved, ContentKeys.Password));
        Assert.Equal(text, FileManager.LoadFromBytes(File.ReadAllBytes(Saved)));
        Assert.Null(FileManager.LoadFromLocal(Saved, "another password"));
    }

    [Fact]
    public void The_file_is_a_gzip_member_enciphered_with_the_derived_key_and_vector()
    {
        FileManager.SaveLocalEncrypt(Saved, "vine", "secret");

        // One derivation gives 48 bytes: the first 32 are the AES key and the other 16 the vector.
        var derived = Rfc2898DeriveBytes.Pbkdf2("secret", Encoding.UTF8.GetBytes(ContentKeys.Salt), 327, HashAlgorithmName.SHA1, 48);
        using var aes = Aes.Create();
        aes.Key = derived[..32];
        var member = aes.DecryptCbc(File.ReadAllBytes(Saved), derived[32..]);

        Assert.Equal("vine", new StreamReader(new GZipStream(new MemoryStream(member), CompressionMode.Decompress)).ReadToEnd());
        Assert.Equal("vine", FileManager.LoadGZ(member));
        Assert.Null(FileManager.LoadFromBytes(member));
    }

    [Fact]
    public void A_missing_or_cut_file_gives_nothing_and_an_unwritable_one_false()
    {
        Assert.Null(FileManager.LoadFromLocal(Saved));

        var bytes = FileManager.Protect("some text that is long enough to fill several blocks of the cipher");
        // Cutting 3 bytes breaks the 16-byte block length. Cutting 16 keeps whole blocks, so the
        // loss shows only in the padding or the compressed data.
        Assert.Null(FileManager.LoadFromBytes(bytes[..^3]));
        Assert.Null(FileManager.LoadFromBytes(bytes[..^16]));

        FileManager.SaveLocalEncrypt(Saved, "in the way");
        // Saved is now a file, so no folder can be made at its path; the save reports false
        // instead of throwing.
        Assert.False(FileManager.SaveLocalEncrypt(Path.Combine(Saved, "below.dat"), "text"));
    }

    [Fact]
    public void A_version_list_is_written_with_its_keys_in_order_and_numbers_for_timings()
    {
        // The size is beyond the range of a 32-bit integer. The count stays 0 beside one entry,
        // since it is written as held, not worked out.
        var list = new VersionList { list = [new() { path = "A/b", timing = EAssetDownloadTiming.eLAUNCH, size = 5_000_000_000 }] };

        // A raw string cannot open with a quote, so the second half starts with a space, which
        // TrimStart removes from that half only.
        Assert.Equal(
            """{"update":false,"lastupdate":"","count":0,"list":[{"download":false,"raw":false,"timing":5,"path":"A/b","hash":"","""
            + """ "required":0,"split_num":0,"size":5000000000,"update":false}]}""".TrimStart(),
            Json.Write(list));
    }

    [Theory]
    [InlineData("""{"list":[{"path":"A/b","extra":1}]}""", true)]
    [InlineData("""{"list":[{"path":"../b"}]}""", false)]
    [InlineData("""{"list":[{"path":"/etc/b"}]}""", false)]
    [InlineData("""{"list":[null]}""", false)]
    [InlineData("""{"list":null}""", false)]
    [InlineData("<html>", false)]
    public void Lists_that_are_malformed_or_leave_the_cache_are_refused(string json, bool accepted)
    {
        // The two parsers must agree on these rows: an unknown key is ignored, but a path outside
        // the cache, a null entry or a null list refuses the whole text.
        Assert.Equal(accepted, VersionList.Parse(json) != null);
        Assert.Equal(accepted, VersionHeaderList.Parse(json) != null);
    }
}
