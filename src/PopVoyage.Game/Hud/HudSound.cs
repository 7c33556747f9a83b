namespace PopVoyage.Game.Hud;

/// <summary>The sounds the top bar asks for; each is named as its sound identifier.</summary>
public enum HudSound
{
    Eff_UIStar,
    Eff_UIStarHit,
    Eff_UITargetCount,
    Eff_RotateBuddyRescue,
}
