namespace Rallimor.Combatants;

/// <summary>The magic-meter and health rules both sides share, by the character's ratings.</summary>
public static class MeterRules
{
    public const float MaxMagic = 10f;
    /// <summary>A won point leaves at most this much in the meter.</summary>
    public const float WonPointMagicCap = 9f;
    public const float MaxLife = 10f;
    /// <summary>Releasing an attack costs this much on top of <see cref="MagicLoss"/>.</summary>
    public const float ReleaseCost = 5f;
    /// <summary>Stroke speed of the corrawen special attack.</summary>
    public const float MagicStrokeSpeed = 6f;

    /// <summary>Meter gained per stroke; ratings are compared exactly.</summary>
    public static float MagicStep(float xpMagic) => xpMagic switch
    {
        1f or 2f or 3f => 1f,
        4f or 5f => 1.5f,
        _ => 0f,
    };

    /// <summary>Meter lost with a lost point: 5 / the magic rating.</summary>
    public static float MagicLoss(float xpMagic) => xpMagic > 0f ? 5f / xpMagic : 0f;

    /// <summary>Meter spent by a released attack.</summary>
    public static float ReleaseLoss(float xpMagic) => MagicLoss(xpMagic) + ReleaseCost;

    /// <summary>Health lost per hazard or attack hit: the whole part of 5 / stamina.</summary>
    public static float HitCost(float xpStamina) => xpStamina > 0f ? MathF.Floor(5f / xpStamina) : 0f;
}
