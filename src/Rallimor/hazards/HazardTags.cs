namespace Rallimor;

/// <summary>The tags of the player's feet zones, which the fuse and the wave test.</summary>
public static class HazardTags
{
    public const string PlayerFeet = "playerFeet";
    public const string PlayerCloneFeet = "playerCloneFeet";
}
