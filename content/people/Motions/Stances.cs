/*
 * Holds the poses that clips and contact sheets build on: a neutral one, a few made from it, a
 * resting pose by kind of character and a guard by kind of weapon. All of them grow from the
 * neutral stance by chained calls, so a change to it reaches the others wherever they don't set
 * that part themselves. A later call for the same hand replaces the earlier one, which is how
 * single cases depart from a shared base.
 */
namespace Greenvine.Content;

/// <summary>The stances that many clips start from.</summary>
public static class Stances
{
    /// <summary>
    /// Must stay first: static initializers run from top to bottom, and the two below read it.
    /// </summary>
    public static Stance AtEase { get; } = new();

    public static Stance Crouch { get; } = AtEase.Shift(0, -0.2f, -0.06f).Tilt(26).Bend(18).Look(-12).Feet(0.1f, 0.1f);

    public static Stance HandsOnHips { get; } = AtEase.Hands(0.15f, 0.6f, 0.03f).Feet(0.1f);

    /// <summary>How each kind of character stands when doing nothing.</summary>
    public static Stance Resting(Game_Chara_Base.eAnimator manner) => manner switch
    {
        Game_Chara_Base.eAnimator.Female => AtEase.Hands(0.235f, 0.526f, 0.03f).Feet(0.058f, 0.02f).Look(0, 0, 3).Bend(-3),
        Game_Chara_Base.eAnimator.Scholar => AtEase.Hands(0.06f, 0.57f, -0.13f).Feet(0.062f).Bend(-3),
        Game_Chara_Base.eAnimator.Oldman => AtEase.Hands(0.07f, 0.57f, -0.13f).Shift(0, -0.025f, -0.02f).Bend(20).Look(-16).Feet(0.09f),
        Game_Chara_Base.eAnimator.Macho => HandsOnHips.Hands(0.18f, 0.6f, 0.03f).Feet(0.125f).Bend(-6).Look(4),
        _ => AtEase.Feet(0.09f, 0.03f).Bend(-2),
    };

    /// <summary>Ready to fight with a weapon of this kind.</summary>
    public static Stance Guard(EWeaponKind weapon)
    {
        // Body and head turn against each other, 16 and -14 here, 8 and -8 below, so the body
        // stands sideways while the face looks almost straight ahead.
        var ready = AtEase.Shift(0, -0.025f, 0).Tilt(2, 16).Look(0, -14).Feet(0.105f, 0.12f).Left(-0.2f, 0.62f, 0.15f).AimLeft(0, 1, 0.1f);
        var upright = AtEase.Feet(0.08f, 0.05f).Tilt(0, 8).Look(0, -8, 3).Left(-0.2f, 0.6f, 0.1f).AimLeft(0, 1, 0.2f);
        // The bow and the dual weapons set the left hand again in place of the base's; kinds not
        // named fall to the last arm, with both hands raised.
        return weapon switch
        {
            EWeaponKind.eSWORD => ready.Right(0.23f, 0.59f, 0.13f).Aim(0.5f, 0.85f, 0.35f),
            EWeaponKind.eHAMMER => ready.Right(0.23f, 0.66f, 0.13f).Aim(0.5f, 0.8f, -0.4f),
            EWeaponKind.eLANCE => upright.Right(0.3f, 0.63f, 0.1f).Aim(0.14f, 1, 0.05f),
            EWeaponKind.eBOW => ready.Left(-0.33f, 0.66f, 0.08f).AimLeft(-0.25f, 1, 0.25f).Right(0.15f, 0.62f, 0.08f),
            EWeaponKind.eROD => upright.Right(0.26f, 0.62f, 0.12f).Aim(0.2f, 1, 0.1f),
            EWeaponKind.eDUAL => ready.Right(0.25f, 0.6f, 0.1f).Aim(0.6f, 0.6f, 0.6f).Left(-0.22f, 0.64f, 0.16f).AimLeft(-0.6f, 0.6f, 0.6f),
            EWeaponKind.eBLADE => ready.Right(0.1f, 0.6f, 0.18f).Aim(0.7f, 0.75f, 0.35f).TwoHanded(),
            EWeaponKind.eBOOK => upright.Right(0.28f, 0.66f, 0.12f).Aim(0.1f, 1, 0.2f),
            EWeaponKind.eMACE => ready.Right(0.24f, 0.62f, 0.12f).Aim(0.4f, 1, 0.3f),
            EWeaponKind.eGUN => upright.Right(0.33f, 0.76f, 0.1f).Aim(-0.4f, 0.6f, -0.5f),
            _ => ready.Right(0.15f, 0.69f, 0.15f).Aim(-0.3f, 1, -0.3f).Left(-0.13f, 0.72f, 0.2f).AimLeft(0.3f, 1, -0.3f),
        };
    }
}
