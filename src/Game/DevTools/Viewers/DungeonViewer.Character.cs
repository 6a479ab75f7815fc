/*
 * Puts a random character into the dungeon viewer and hands it to the field controls. StartChara
 * runs PlaceChara as a routine, which removes the old player, has Build draw a look and waits for
 * the model. m_scrPlayer is set only once the model is loaded, so the viewer's OnUpdate moves
 * nothing before that. A non-null m_cCharaCoroutine hides the button that changes the character.
 */
namespace Greenvine.Game;

public partial class DungeonViewer
{
    const float RetrySeconds = 1;

    public void StartChara(bool keepPosition) => m_cCharaCoroutine = Run(PlaceChara(keepPosition));

    Steps PlaceChara(bool keepPosition)
    {
        var (position, yaw) = (Vector3.Zero, 0f);
        if (m_scrPlayer != null)
        {
            // Has to be read before the destroy below; without it the new character starts at the
            // origin with yaw 0.
            if (keepPosition)
                (position, yaw) = (m_scrPlayer.Owner.Position, m_scrPlayer.GetRotation().Y);
            m_scrPlayer.Owner.Destroy();
            m_scrPlayer = null;
        }

        var body = BuiltIn.Require<SceneObject>(FieldCharaTemplates.PlayerPath).Clone(position, Quaternion.Identity, Owner);
        var collider = body.Get<Collider>();
        if (collider != null)
            collider.Enabled = false;
        var rigid = body.Get<Body>();
        if (rigid != null)
            (rigid.IsKinematic, rigid.UsesGravity) = (false, false);

        var chara = body.Get<Game_Chara_MA_Player>();
        if (chara == null)
        {
            m_cCharaCoroutine = null;
            yield break;
        }

        var look = Build(chara);
        // Counts the seconds since the last draw. At 1 or more another look is drawn, possibly the
        // same one, and the count restarts, without a limit on tries.
        for (var waited = 0f; !chara.IsLoaded(); waited += Clock.Delta)
        {
            if (waited >= RetrySeconds)
            {
                Log.Warning("The model of " + look.name + " did not load; trying another.");
                (look, waited) = (Build(chara), 0);
            }
            yield return Wait.Frame;
        }

        Sound_Manager.GetInst().PlayVoice(look.charaId, EOtherVoice.eTITLE);
        m_scrPlayer = chara;
        chara.SetPlayerPointer();
        chara.SetActive(true);
        chara.SetAgent(true);
        chara.StartRotate(yaw, 0);
        while (!chara.IsEndRotate())
            yield return Wait.Frame;
        m_cCharaCoroutine = null;
    }

    MakeCharaData Build(Game_Chara_MA_Player chara)
    {
        var look = m_vCharaList[Dice.Range(0, m_vCharaList.Count)];
        look.rollKind = ERollKind.ePLAYABLE;
        chara.MakeCharaObject(look);
        return look;
    }
}
