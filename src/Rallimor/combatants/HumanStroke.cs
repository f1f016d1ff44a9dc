using System.Numerics;
using Rallimor.BallFlight;

namespace Rallimor.Combatants;

/// <summary>
/// The stroke rule of a side played by a person: the ball goes forward across the net, aimed by where it is
/// against the striker, held inside the aim limits of the side's rating, at a speed from where the striker
/// stands. Written for the bottom side and mirrored for the top one through <see cref="SideFrame"/>, so the top
/// side's stroke at a mirrored ball and striker sends the ball to the mirrored place.
/// </summary>
public static class HumanStroke
{
    /// <summary>The unit direction aimed from <paramref name="aimX"/> (where the ball is across) against the
    /// striker's <paramref name="strikerX"/>.</summary>
    public static Vector2 Aimed(Side side, float aimX, float strikerX)
        => SideFrame.Mirror(side, Vector2.Normalize(new Vector2(aimX - strikerX, 1f)));

    /// <summary>The side's aim limits for its <paramref name="rating"/> from the ball at <paramref name="from"/>
    /// (world), towards the far side's aim points; <paramref name="current"/> stays for a rating outside the table.</summary>
    public static (Vector2 Left, Vector2 Right) Limits(Side side, Ball ball, int rating, Vector2 from,
        (Vector2 Left, Vector2 Right) current)
    {
        var (left, right) = BallAim.Limits(ball, true, rating, SideFrame.Mirror(side, from),
            (SideFrame.Mirror(side, current.Left), SideFrame.Mirror(side, current.Right)));
        return (SideFrame.Mirror(side, left), SideFrame.Mirror(side, right));
    }

    /// <summary>The direction of a plain stroke: the aimed direction held inside the side's limits.</summary>
    public static Vector2 Direction(Side side, Ball ball, int rating, Vector2 ballAt, float strikerX,
        (Vector2 Left, Vector2 Right) current)
    {
        var (left, right) = Limits(side, ball, rating, ballAt, current);
        return BallAim.Limit(Aimed(side, ballAt.X, strikerX), left, right);
    }

    /// <summary>The stroke speed from the side's base speed, the strokes so far and the striker's height.</summary>
    public static float Speed(Side side, float baseSpeed, int hitCount, float strikerY)
        => BallAim.PlayerStrokeSpeed(baseSpeed, hitCount, SideFrame.Mirror(side, strikerY));
}
