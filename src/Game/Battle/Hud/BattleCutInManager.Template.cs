/*
 * Builds the cut-in's node tree and hands its parts to the manager's fields: a shaded root, a
 * frame that zooms, a clipped portrait, and a band with ten letters and their shadows. The manager
 * later fetches the tweens from these nodes by type and order, so which node carries a tween, and
 * which tween is added first, is part of the contract between the two. The root is left hidden
 * until Play shows it.
 */
namespace Greenvine.Game;

public partial class BattleCutInManager
{
    public static void Build(Layout<BattleCutInManager> ui, BattleCutInManager cutIn)
    {
        var root = ui.Group().Named("CutIn").Cover().InTier(Tier.Performance, above: 5);
        cutIn.m_cutInRoot = root;
        root.Shade();
        var frame = root.Group().Named("Frame").Size(1400, 300).At(Pivot.Center);
        cutIn.m_cutInBasePanel = frame;
        frame.Sprite("plate").Cover();
        // Opens the frame from a twentieth of its height; the manager plays the same tween
        // backwards to close it.
        frame.Tween(new ScaleTween { From = new Vector3(1, 0.05f, 1), To = Vector3.One }, 0.2f);
        var portraitSlot = frame.Group().Size(360, 440).At(Pivot.Center, 0, 40).Clipping();
        var portrait = portraitSlot.Picture().Cover();
        cutIn.m_charaTexture = portrait;
        // This must stay the first position tween of the portrait, because the manager takes the
        // first as the entry and the second as the slow drift. The drift starts at -120, where the
        // entry ends, so the portrait does not jump.
        portrait.Tween(new PositionTween { From = new Vector3(-700, 0, 0), To = new Vector3(-120, 0, 0) }, 0.25f);
        portrait.Tween(new PositionTween { From = new Vector3(-120, 0, 0), To = new Vector3(60, 0, 0) }, 0.7f, group: 1);

        var band = frame.Group().Named("Band").Size(1200, 90).At(Pivot.Bottom, 0, 30);
        cutIn.m_cutInBaseString = band;
        // The end of this movement is what lets Play go on to close the frame, so its length also
        // sets how long the cut-in stays.
        band.Tween(new PositionTween { From = new Vector3(900, 0, 0), To = Vector3.Zero }, 0.35f);
        cutIn.m_cutInString_back = band.Sprite("band").Cover();
        band.Text(Style.Display with { Size = 48 }, "閃光技藝！").Centered();
        var letters = new Sprite[10];
        var shadows = new Sprite[10];
        for (var i = 0; i < 10; i++)
        {
            // Centres ten letters 110 apart: i = 0 gives -495 and i = 9 gives 495.
            var x = (i - 4.5f) * 110;
            var shadow = band.Sprite("sparkle").Size(44).At(Pivot.Center, x + 3, 28).Tinted(Palette.Outline.WithAlpha(0.5f));
            // The shadow uses the same delay as its letter, so the pair appears together. Each
            // pair starts 0.03 s after the one before, the last at 0.27 s.
            shadow.Tween(new AlphaTween { From = 0, To = 1 }, 0.2f, i * 0.03f);
            shadows[i] = shadow;
            var letter = band.Sprite("sparkle").Size(44).At(Pivot.Center, x, 30).Tinted(Palette.Gold);
            letter.Tween(new AlphaTween { From = 0, To = 1 }, 0.2f, i * 0.03f);
            letter.Tween(new ScaleTween { From = new Vector3(1.8f, 1.8f, 1), To = Vector3.One }, 0.25f, i * 0.03f);
            letters[i] = letter;
        }
        (cutIn.m_cutInString_01, cutIn.m_cutInString_02, cutIn.m_cutInString_03, cutIn.m_cutInString_04, cutIn.m_cutInString_05) =
            (letters[0], letters[1], letters[2], letters[3], letters[4]);
        (cutIn.m_cutInString_06, cutIn.m_cutInString_07, cutIn.m_cutInString_08, cutIn.m_cutInString_09, cutIn.m_cutInString_10) =
            (letters[5], letters[6], letters[7], letters[8], letters[9]);
        (cutIn.m_cutInString_01_s, cutIn.m_cutInString_02_s, cutIn.m_cutInString_03_s, cutIn.m_cutInString_04_s, cutIn.m_cutInString_05_s) =
            (shadows[0], shadows[1], shadows[2], shadows[3], shadows[4]);
        (cutIn.m_cutInString_06_s, cutIn.m_cutInString_07_s, cutIn.m_cutInString_08_s, cutIn.m_cutInString_09_s, cutIn.m_cutInString_10_s) =
            (shadows[5], shadows[6], shadows[7], shadows[8], shadows[9]);
        root.Hidden();
    }
}
