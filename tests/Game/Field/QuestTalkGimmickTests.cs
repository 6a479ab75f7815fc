/*
 * Attaches a talk to a person and asks it for what it stored, then asks a talk alone which script
 * suits a quest. The script depends on the quest's state, its clear count and its delivery
 * progress, together with the quest's type in the master data. That data is static, so the test
 * swaps in a small table and restores the loaded one afterwards.
 */
namespace Greenvine.Game.Tests.Field;

/// <summary>A quest talk attached to a person from outside: what it keeps of the person, and the script that its quest plays.</summary>
public sealed class QuestTalkGimmickTests : UI.ScreenTest
{
    [Fact]
    public void The_talk_keeps_its_person_its_quest_and_the_way_the_person_faced_when_it_was_attached()
    {
        var person = new SceneObject("Person") { Position = new(2, 0, 5) };
        person.SetActive(false);
        var npc = person.Add<Game_Chara_MA_NPC>();
        // A turn lasting 0 takes effect at once, so Init sees 90. The later turn to 180 shows in
        // the person but not in the talk.
        npc.StartRotate(90, 0);
        var talk = person.Add<Game_Gimmick_Talk>();

        talk.Init(npc, 12, 3001, null, null);
        npc.StartRotate(180, 0);

        Assert.Same(npc, talk.GetNPC());
        Assert.Equal(3001, talk.GetQuestID());
        Assert.Equal(90, talk.GetDefaultRotation().Y, 0.01f);
        Assert.Equal(180, npc.GetRotation().Y, 0.01f);
    }

    /// <summary>
    /// Quest 31 gives the stem quest0031; the ending tells a first offer (01) from a repeated one
    /// (06), and an unfinished delivery (02) from a finished one (03). No quest, or one already
    /// achieved, falls back to quest0002_01.
    /// </summary>
    public static TheoryData<EQuestSTT?, int, bool, string> Scripts => new()
    {
        { null, 0, false, "quest0002_01" },
        { EQuestSTT.Orderable, 0, false, "quest0031_01" },
        { EQuestSTT.Orderable, 2, false, "quest0031_06" },
        { EQuestSTT.Ordering, 0, false, "quest0031_02" },
        { EQuestSTT.Ordering, 0, true, "quest0031_03" },
        { EQuestSTT.Acheive, 1, true, "quest0002_01" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_script_follows_the_quest_s_state_and_progress(EQuestSTT? state, int cleared, bool complete, string script)
    {
        var talk = new SceneObject("Talk").Add<Game_Gimmick_Talk>();
        // The delivery asks for 2, so holding 2 completes it and holding 1 does not.
        var quest = state is { } known
            ? new QuestDetail { DF = 31, STT = (int)known, CLR = cleared, DLV = [new() { BDR = 2, NOW = complete ? 2 : 1 }] }
            : null;
        var loaded = MasterData.Quest;
        MasterData.Quest = new MasterQuest { List = [new() { DF = 31, TYPE = EQuestType.Delivery }] };
        MasterData.Quest.MakeMap();
        try
        {
            Assert.Equal(script, talk.GetTalkFile(quest));
        }
        finally
        {
            MasterData.Quest = loaded;
        }
    }
}
