using System.Collections.Immutable;

namespace Rallimor.Shared;

/// <summary>
/// Ids of the drawings the desktop renderer knows. Scene builders set these on SpriteRenderer.Sprite and
/// UIImage.Sprite; the renderer paints them procedurally.
/// </summary>
public static class SpriteIds
{
    public static readonly ImmutableArray<string> CharacterNames = ["tamsel", "corrawen", "jasker", "skathra", "brekkan", "ysveth", "dornal", "eiravel"];

    // Court and ball
    public const string Court = "court";            // pitch with lines, sized by the object's scale (world units)
    public const string Net = "net";
    public const string Ball = "ball";
    public const string BallRim = "ballRim";        // untinted ring round the ball
    public const string BallShadow = "ballShadow";
    public const string BallGlow = "ballGlow";
    public const string Shadow = "shadow";          // soft ellipse under a figure
    public const string Circle = "circle";          // plain filled disc, tinted
    public const string Ring = "ring";
    public const string Square = "square";          // plain filled unit square, tinted
    public const string Shield = "shield";          // translucent dome
    public const string Castle = "castle";          // castle overlay of the last arena, tinted by the ghost fade; drawn for a scale of about (4.4, 1.6) at the top of the view, wall along its lower edge
    public const string Cloud = "cloud";
    public const string Splash = "splash";

    /// <summary>A character figure posed from the object's Animator ("readyBool", "runBool", "hitBool",
    /// "backHandBool"); flipped by a negative x scale; tinted by the renderer colour.</summary>
    public static string Character(int index) => "character/" + CharacterNames[index];
    /// <summary>The same character's alternate outfit, used when both sides play it.</summary>
    public static string CharacterAlternate(int index) => "character/" + CharacterNames[index] + "/alt";
    public static string CharacterGhost(int index) => "character/" + CharacterNames[index] + "/ghost";
    /// <summary>The backdrop of an arena, by opponent index, filling the whole view.</summary>
    public static string Arena(int index) => "arena/" + index;
    /// <summary>A drawn head of a character for HUD and map.</summary>
    public static string Portrait(int index) => "portrait/" + CharacterNames[index];
    public static string Item(ItemType type) => "item/" + type;
    /// <summary>Art of a special attack or hazard by its class name ("MagicArrow", "ObstacleSpark", ...), pointing up at
    /// rotation 0. Variants: "ObstacleProjectile" is an arrow, with "/spear", "/snowball" and "/firerock"; "ObstacleApple"
    /// an apple, with "/stone"; "ObstacleSpark" the fuse's spark, with "/keg".</summary>
    public static string Prop(string name) => "prop/" + name;

    // Interface
    public const string Panel = "ui/panel";          // parchment panel with wooden frame
    public const string Board = "ui/board";          // wooden board (advert notice)
    public const string Button = "ui/button";
    public const string Bubble = "ui/bubble";        // speech bubble, tail down
    public const string BubbleUp = "ui/bubbleUp";    // speech bubble, tail up
    public const string BubbleLeft = "ui/bubbleLeft"; // speech bubble, tail to the left
    public const string Bar = "ui/bar";              // plain bar for fills
    public const string Gem = "ui/gem";
    public const string Coin = "ui/coin";            // heads side
    public const string CoinTails = "ui/coin/tails";
    public const string Lock = "ui/lock";
    public const string Pip = "ui/pip";
    public const string Tick = "ui/tick";            // a beaten opponent's badge
    public const string Map = "ui/map";              // map of the eight places
    public const string Title = "ui/title";
    public const string Pause = "ui/pause";
    public const string Tutorial = "ui/tutorial";    // a hand and arrow showing drag and release
}
