using System.Numerics;

namespace Rallimor.BallFlight;

/// <summary>
/// The rules of a stroke: how fast each side strikes from where it stands, and the aim points of each aim rating
/// that bound the direction of the shot.
/// </summary>
public static class BallAim
{
    /// <summary>A serve is this much faster than the side's base stroke speed, wherever the side stands.</summary>
    public const float ServeBoost = 1.75f;
    /// <summary>A stroke from deep in the own half is this much faster.</summary>
    public const float DeepBoost = 0.5f;
    /// <summary>A stroke close to the net is this much slower.</summary>
    public const float NetLoss = 0.5f;
    /// <summary>The player strikes close to the net above this y and from deep below the next.</summary>
    public const float PlayerNetLine = -0.6f;
    public const float PlayerDeepLine = -1f;
    /// <summary>The opponent strikes from deep above this y and close to the net below the next.</summary>
    public const float EnemyDeepLine = 1f;
    public const float EnemyNetLine = 0.5f;
    /// <summary>The rating whose points bound a side that never had a valid rating of its own.</summary>
    public const int FallbackRating = 3;

    /// <summary>The player's stroke speed from its base speed, the strokes so far and the character's y.</summary>
    public static float PlayerStrokeSpeed(float baseSpeed, int hitCount, float y)
    {
        if (hitCount <= 0) return baseSpeed + ServeBoost;
        if (y > PlayerNetLine) return baseSpeed - NetLoss;
        if (y < PlayerDeepLine) return baseSpeed + DeepBoost;
        return baseSpeed;
    }

    /// <summary>The opponent's stroke speed from its base speed, the strokes so far and the character's y.</summary>
    public static float EnemyStrokeSpeed(float baseSpeed, int hitCount, float y)
    {
        if (hitCount <= 0) return baseSpeed + ServeBoost;
        if (y > EnemyDeepLine) return baseSpeed + DeepBoost;
        if (y < EnemyNetLine) return baseSpeed - NetLoss;
        return baseSpeed;
    }

    /// <summary>The player's left and right aim points for a rating, offset included; null outside 1 to 5.</summary>
    public static (Vector2 Left, Vector2 Right)? PlayerPoints(Ball ball, int rating) => rating switch
    {
        1 => (ball.topLeft, ball.topRight),
        2 => Raised(ball.topMiddleLeft, ball.topMiddleRight, 0.4f),
        3 => (ball.topMiddleLeft, ball.topMiddleRight),
        4 => Raised(ball.topMiddleLeft, ball.topMiddleRight, -0.4f),
        5 => (ball.netLeft, ball.netRight),
        _ => null,
    };

    /// <summary>The opponent's left and right aim points for a rating, offset included; null outside 1 to 5.</summary>
    public static (Vector2 Left, Vector2 Right)? EnemyPoints(Ball ball, int rating) => rating switch
    {
        1 => (ball.bottomLeft, ball.bottomRight),
        2 => Raised(ball.bottomMiddleLeft, ball.bottomMiddleRight, -0.4f),
        3 => (ball.bottomMiddleLeft, ball.bottomMiddleRight),
        4 => Raised(ball.bottomMiddleLeft, ball.bottomMiddleRight, 0.2f),
        5 => Raised(new Vector2(ball.netLeft.X, ball.bottomMiddleLeft.Y),
            new Vector2(ball.netRight.X, ball.bottomMiddleRight.Y), 0.4f),
        _ => null,
    };

    /// <summary>
    /// A side's aim limits: unit vectors from the ball towards its rating's points. For a rating outside 1 to 5
    /// the current limits stay; a side that never had any takes those of <see cref="FallbackRating"/>.
    /// </summary>
    public static (Vector2 Left, Vector2 Right) Limits(Ball ball, bool player, int rating, Vector2 from,
        (Vector2 Left, Vector2 Right) current)
    {
        var points = Points(ball, player, rating);
        if (points is null && current.Left == Vector2.Zero) points = Points(ball, player, FallbackRating);
        return points is { } p ? (Towards(p.Left, from), Towards(p.Right, from)) : current;
    }

    /// <summary>The unit vector from <paramref name="from"/> towards <paramref name="point"/>; zero when they meet.</summary>
    public static Vector2 Towards(Vector2 point, Vector2 from)
    {
        var d = point - from;
        return d == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(d);
    }

    /// <summary>
    /// The aimed direction held inside the limits. Only the x components are compared; a limit that wins is used
    /// whole, with its own y.
    /// </summary>
    public static Vector2 Limit(Vector2 aimed, Vector2 left, Vector2 right)
    {
        if (aimed.X < left.X) return left;
        if (aimed.X > right.X) return right;
        return aimed;
    }

    private static (Vector2 Left, Vector2 Right)? Points(Ball ball, bool player, int rating)
        => player ? PlayerPoints(ball, rating) : EnemyPoints(ball, rating);

    private static (Vector2, Vector2) Raised(Vector2 left, Vector2 right, float offset)
        => (left + new Vector2(0f, offset), right + new Vector2(0f, offset));
}
