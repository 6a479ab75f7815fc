namespace Greenvine.Game;

/// <summary>The exploration's preparation word for word as the academy's, but for its give-up and its empty recommendation.</summary>
public class ExqResultPreparation : TreasurePreparation
{
    internal static readonly (string Title, string Message, string Done) Texts =
        ("探索を途中で棄権しますか？", "途中棄権すると、探索を強制終了して\r\nキャラクターを帰還できます。\r\nただし、報酬は獲得できません。", "探索を棄権しました");

    protected override (string Title, string Message, string Done) GiveUpTexts => Texts;

    protected override string NobodyToSet => "設定できるキャラクターがいませんでした";

    // Its screens keep their own words alone; the academy's reasons are not among them.
    protected override string NobodyText(List<PartyMember>? members) => NobodyToSet;
}
