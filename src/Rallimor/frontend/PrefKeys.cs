using Rallimor.Platform;
using Rallimor.Presentation;

namespace Rallimor.Frontend;

/// <summary>Every key of the stored preferences, in one place.</summary>
public static class PrefKeys
{
    public const string playerChosen = "playerChosen";
    public const string enemyChosen = "enemyChosen";
    public const string singleGame = "singleGame";
    public const string questStart = "questStart";
    public const string careerMoney = "careerMoney";
    public const string careerGamesWon = "careerGamesWon";
    public const string careerGamesLost = "careerGamesLost";
    public const string adCount = "adCount";
    public const string tutorial = "tutorial";
    public const string itemTutorial = "itemTutorial";
    public const string muteAudio = "muteAudio";
    /// <summary>Level of the one-shot sounds in percent, 0 to 100; 100 when absent.</summary>
    public const string effectsVolume = "effectsVolume";
    /// <summary>Level of the arenas' loops in percent, 0 to 100; 100 when absent.</summary>
    public const string ambienceVolume = "ambienceVolume";
    public const string hardMode = "hardMode";
    public const string hardModeUnlock = "hardModeUnlock";
    public const string saveBattery = "saveBattery";
    /// <summary>"false" hides the aim guide; on when absent.</summary>
    public const string aimGuide = "aimGuide";
    /// <summary>"on", "reduced" or "off" (see <see cref="ViewSettings.ShakeNames"/>); on when absent.</summary>
    public const string screenShake = "screenShake";
    /// <summary>"false" holds the flashes still; on when absent.</summary>
    public const string flashes = "flashes";
    /// <summary>"true" gives the sides the colour-blind palette; off when absent.</summary>
    public const string colourBlind = "colourBlind";
    /// <summary>"true" waits for the screen's refresh before each frame; off when absent.</summary>
    public const string vsync = "vsync";
    public const string item0 = "item0";
    public const string item1 = "item1";
    public const string item2 = "item2";
    public const string unLockJasker = "unLockJasker";
    public const string unLockSkathra = "unLockSkathra";
    public const string unLockBrekkan = "unLockBrekkan";
    public const string unLockYsveth = "unLockYsveth";
    public const string unLockDornal = "unLockDornal";
    public const string unLockEiravel = "unLockEiravel";

    /// <summary>The stored key of an action's key ("keyStrike"), or of its pad button (<paramref name="pad"/>:
    /// "padStrike"); absent while the action has its defaults. Player <paramref name="set"/> 2 (a second keyboard
    /// half) would be "key2Strike".</summary>
    public static string Binding(ControlAction action, bool pad, int set = 1)
        => (pad ? "pad" : "key") + (set == 1 ? "" : set.ToString(System.Globalization.CultureInfo.InvariantCulture)) + action;

    /// <summary>The three quest inventory slots, left to right.</summary>
    public static readonly IReadOnlyList<string> itemSlots = Array.AsReadOnly(new[] { item0, item1, item2 });
    /// <summary>Unlock keys by character index; 0 and 1 are always available.</summary>
    public static readonly IReadOnlyList<string?> unlockKeys = Array.AsReadOnly(new string?[] { null, null, unLockJasker, unLockSkathra, unLockBrekkan, unLockYsveth, unLockDornal, unLockEiravel });

    /// <summary>Stored value of an empty inventory slot.</summary>
    public const int EmptySlot = 100;
    public const string True = "true";
    public const string False = "false";
}
