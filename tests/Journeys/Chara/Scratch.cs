/*
 * Stands ten characters in two rows before a camera of its own, puts most of them into chosen
 * poses and takes one screenshot. The first InGame block builds the models into a shared list; the
 * chain then waits until they have loaded before a second block sets animator parameters by list
 * index. Nothing is asserted, so the picture is the result.
 */
namespace Greenvine.Journeys;

public sealed class Scratch : Journey
{
    static List<Game_Chara_Base> all = [];
    [Fact]
    public void Pic()
    {
        var p = Start(Save.Early).ReachTitle();
        p.InGame(() =>
        {
            foreach (var c in Camera.Active.ToArray()) c.Enabled = false;
            // The mask admits layers 0 and 13, since the shift binds before the bitwise or.
            var cam = new SceneObject("c").Add(new Camera { FieldOfView = 22, Depth = 100, Clear = CameraClear.Color, Background = Color.Hex(0x8FC07A), LayerMask = 1 | 1 << 13 });
            cam.Owner.Position = new Vector3(0, 4.6f, -8.4f); cam.Owner.LookAt(new Vector3(0, 0.6f, 0.8f));
            for (var i = 0; i < 10; i++)
            {
                // Integer division picks the row: i = 7 gives column 2, row 1, so x = 2.4 - 2.5 +
                // 0.4 = 0.3 and z = 2.0.
                var o = new SceneObject("m") { Position = new Vector3(i % 5 * 1.2f - 2.5f + i / 5 * 0.4f, 0, i / 5 * 2.6f - 0.6f), Euler = new Vector3(0, 160, 0) };
                Game_Chara_Base m = i == 9 ? Game_Chara_Equip_Base.Create(o) : i == 4 ? Game_Chara_Base.MakeMenuChara_Player(MakeCharaData.MakeDefaultData(2, ""), true) : o.Add<Game_Chara_Base>();
                if (i == 4) m.Owner.SetParent(o);
                var d = MakeCharaData.MakeDefaultData(i + 1, "");
                if (i == 0) (d.hairId, d.hairColor, d.eyeId, d.eyeColor, d.skinColor) = (2, 5, 2, 3, 2);
                if (i == 9) (d.weaponKind, d.weaponId, d.shieldId) = (EWeaponKind.eSWORD, 2, 2);
                // Number 4 came ready built from MakeMenuChara_Player.
                if (i != 4) m.MakeCharaObject(d, true, false, d.animKind);
                all.Add(m);
            }
        });
        p.Until(() => p.InGame(() => all.All(m => m.IsLoaded()))).InGame(() =>
        {
            all[1].m_targetAnimator!.SetBool("IsAlchemy", true);
            all[2].m_targetAnimator!.SetFloat("SpeedZ", 1);
            all[3].m_targetAnimator!.SetInteger("MenuKind", 2);
            all[5].m_targetAnimator!.SetInteger("PickUpKind", 2); all[5].m_targetAnimator!.SetInteger("PickUpLook", 2); all[5].m_targetAnimator!.SetTrigger("SP_PickUp");
            all[7].m_targetAnimator!.SetInteger("PickUpKind", -1); all[7].m_targetAnimator!.SetTrigger("SP_PickUp"); all[7].SetFace("wink", 600);
            all[8].m_targetAnimator!.SetInteger("PickUpKind", 3); all[8].m_targetAnimator!.SetTrigger("SP_PickUp");
            ((Game_Chara_Equip_Base)all[9]).SetAnime(1);
        }).Frames(31).Shot("/tmp/chara-real.png");
    }
}
