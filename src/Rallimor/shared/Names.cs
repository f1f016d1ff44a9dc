using System.Collections.ObjectModel;

namespace Rallimor.Shared;

/// <summary>
/// The names behaviours and the auto-player look things up by: scenes, objects, tags and the arena's hazard slots.
/// The scene builders give these names and the others find them; none spells one out on its own.
/// </summary>
public static class Names
{
    public static class Scenes
    {
        public const string StartScreen = "startScreen";
        public const string MapScreen = "mapScreen";
        public const string GameScreen = "gameScreen";
        public const string Demo = "demo";
    }

    public static class Objects
    {
        /// <summary>The match controller's object, with the interface, inventory, sound and attack spawner beside it.</summary>
        public const string GameManager = "GameManager";
        public const string Player = "player";
        public const string Enemy = "enemy";
        public const string Ball = "ball";
        public const string Net = "Net";
        public const string TopLeft = "topLeft";
        public const string TopRight = "topRight";
        public const string BottomLeft = "bottomLeft";
        public const string BottomRight = "bottomRight";
        /// <summary>The figure under each character's root, which carries the body zone.</summary>
        public const string PlayerFigure = "characterPlayer";
        public const string EnemyFigure = "characterEnemy";
        public const string SpeechBubblePlayer = "speechBubblePlayer";
        public const string SpeechBubbleEnemy = "speechBubbleEnemy";
        public const string SpeechPlayer = "speechPlayer";
        public const string SpeechEnemy = "speechEnemy";
        public const string MagicMeterPlayer = "magicMeterPlayer";
        public const string MagicMeterEnemy = "magicMeterEnemy";
        public const string MagicFillPlayer = "magicFillPlayer";
        public const string MagicFillEnemy = "magicFillEnemy";
        public const string HeadsButton = "HeadsButton";
        public const string TailsButton = "TailsButton";
        public const string ResumeButton = "resumeButton";
        public const string CoinTossPanel = "coinTossPanel";
        public const string TutorialPanel = "tutorialPanel";
        public const string PausePanel = "pausePanel";
        /// <summary>The end-of-match panel, and its small button that watches the match's replay.</summary>
        public const string InGamePanel = "inGamePanel";
        public const string ReplayButton = "replayButton";
        /// <summary>The map screen's root, with its controller, and the button that starts the chosen match.</summary>
        public const string MapScreen = "MapScreen";
        public const string SelectButton = "SelectButton";
        /// <summary>The item meter's slot buttons, left to right.</summary>
        public static readonly ReadOnlyCollection<string> ItemButtons =
            Array.AsReadOnly(new[] { "itemButton0", "itemButton1", "itemButton2" });
        /// <summary>The last arena's castle overlay, its rain and its ambient sound.</summary>
        public const string Castle = "castle";
        public const string Rain = "RainPrefab2D";
        public const string BackgroundAudio = "BackgroundAudio";
    }

    public static class Tags
    {
        public const string Ball = "Ball";
        public const string CharacterPlayer = "characterPlayer";
        public const string CharacterEnemy = "characterEnemy";
        public const string ClonePlayer = "clonePlayer";
        public const string CloneEnemy = "cloneEnemy";
        public const string PlayerFeet = "playerFeet";
        public const string PlayerCloneFeet = "playerCloneFeet";
        public const string AttackByPlayer = "attackByPlayer";
        public const string AttackByEnemy = "attackByEnemy";
        public const string ItemPickup = "ItemPickup";
    }

    /// <summary>The four names under which an arena's hazards stand; an arena fills only some of them.</summary>
    public static class HazardSlots
    {
        public const string One = "obstacleOne", Two = "obstacleTwo", Three = "obstacleThree", Four = "obstacleFour";
        public static readonly ReadOnlyCollection<string> All = Array.AsReadOnly(new[] { One, Two, Three, Four });
    }
}
