using System.Numerics;

namespace Rallimor.Desktop.Art;

/// <summary>
/// Offsets and turns of the parts for one frame, in figure coordinates of the unmirrored figure. Arm angles
/// are degrees counter-clockwise from hanging straight down; the weapon's from pointing straight up.
/// </summary>
public struct FigurePose
{
    public Vector2 Body;
    public float BodyTurn;
    public Vector2 Head;
    public float HeadTurn;
    public Vector2 LegLeft, LegRight;
    public float LegLeftTurn, LegRightTurn;
    public float ArmWeapon, ArmOff;
    public float Weapon;
    /// <summary>Opacity of the swing's swoosh, 0 when not swinging.</summary>
    public float Swoosh;

    /// <summary>The pose for an action at a moment: <paramref name="time"/> drives the idle and run cycles,
    /// <paramref name="swing"/> (0..1) the stroke.</summary>
    public static FigurePose For(FigureAction action, double time, float swing)
    {
        var pose = Rest();
        float t = (float)(time % 1000.0);
        switch (action)
        {
            case FigureAction.Ready:
                {
                    float bob = MathF.Sin(t * 3.4f) * 0.006f;
                    pose.Body.Y = bob;
                    pose.Head.Y = bob * 1.3f;
                    pose.ArmWeapon += MathF.Sin(t * 3.4f + 0.6f) * 2.5f;
                    pose.ArmOff -= MathF.Sin(t * 3.4f + 0.6f) * 2.5f;
                    pose.Weapon += MathF.Sin(t * 3.4f + 0.9f) * 2f;
                    break;
                }
            case FigureAction.Run:
                {
                    float s = MathF.Sin(t * 13f);
                    float bob = MathF.Abs(s) * 0.014f;
                    pose.Body.Y = bob;
                    pose.Head.Y = bob + 0.003f;
                    pose.BodyTurn = s * 2f;
                    pose.LegLeft.Y = MathF.Max(0, s) * 0.045f;
                    pose.LegRight.Y = MathF.Max(0, -s) * 0.045f;
                    pose.LegLeftTurn = -s * 7f;
                    pose.LegRightTurn = -s * 7f;
                    pose.ArmOff = 14f - s * 18f;
                    pose.ArmWeapon = -30f - s * 12f;
                    pose.Weapon = 18f + s * 8f;
                    break;
                }
            case FigureAction.Swing:
                ApplySwing(ref pose, Math.Clamp(swing, 0f, 1f));
                break;
        }
        return pose;
    }

    private static FigurePose Rest() => new() { ArmWeapon = -28f, ArmOff = 12f, Weapon = 18f };

    // Wind-up over the shoulder, a fast sweep down the striking side, follow-through across the body.
    private static void ApplySwing(ref FigurePose pose, float p)
    {
        Span<float> at = stackalloc float[] { 0f, 0.28f, 0.62f, 1f };
        Span<float> arm = stackalloc float[] { -30f, -158f, -50f, 38f };
        Span<float> weapon = stackalloc float[] { 20f, 38f, 148f, 218f };
        Span<float> turn = stackalloc float[] { 0f, 5f, -3f, -7f };
        Span<float> off = stackalloc float[] { 12f, 38f, 20f, 8f };
        int k = p < at[1] ? 0 : p < at[2] ? 1 : 2;
        float u = (p - at[k]) / (at[k + 1] - at[k]);
        u = k == 1 ? u * u * (3 - 2 * u) : u * (2 - u);
        pose.ArmWeapon = Lerp(arm[k], arm[k + 1], u);
        pose.Weapon = Lerp(weapon[k], weapon[k + 1], u);
        pose.BodyTurn = Lerp(turn[k], turn[k + 1], u);
        pose.HeadTurn = pose.BodyTurn * 0.5f;
        pose.ArmOff = Lerp(off[k], off[k + 1], u);
        pose.LegLeftTurn = -4f;
        pose.LegRightTurn = 4f;
        pose.Body.Y = -0.008f * MathF.Sin(p * MathF.PI);
        pose.Head.Y = pose.Body.Y;
        pose.Swoosh = p < 0.3f ? 0f : p < 0.55f ? (p - 0.3f) / 0.25f : 1f - (p - 0.55f) / 0.45f * 0.7f;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
