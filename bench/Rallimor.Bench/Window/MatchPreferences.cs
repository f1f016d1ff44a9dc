using Rallimor.Frontend;
using Rallimor.Platform;

namespace Rallimor.Bench.Window;

/// <summary>Stored choices for a measured match: tutorials seen, these two characters.</summary>
public static class MatchPreferences
{
    public static void Choose(IPreferences preferences, int playerChosen, int enemyChosen)
    {
        preferences.SetString(PrefKeys.tutorial, PrefKeys.True);
        preferences.SetString(PrefKeys.itemTutorial, PrefKeys.True);
        preferences.SetInt(PrefKeys.playerChosen, playerChosen);
        preferences.SetInt(PrefKeys.enemyChosen, enemyChosen);
    }
}
