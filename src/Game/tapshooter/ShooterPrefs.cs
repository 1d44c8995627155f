/*
 * Holds saved-value keys as constants; renaming a string orphans values stored under it.
 */
namespace Game;

/// <summary>The tap-shooter's saved keys.</summary>
public static class ShooterPrefs
{
    public const string level = "tapShooterLevel", fastStart = "FastStart", usedSaveMe = "UsedSaveMe", oldScore = "OldScore";
}
