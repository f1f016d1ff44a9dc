using System.Numerics;
using System.Runtime.CompilerServices;
using Rallimor.Desktop.Rendering;
using Rallimor.Platform;

namespace Rallimor.Desktop.Art;

/// <summary>
/// Draws a character figure from its baked parts, posed from the object's animator: ready (idle bob), run
/// (legs and arms swing), swing with a swoosh ("hitBool"), backhand mirrored ("backHandBool"), lean by the
/// draw's rotation. Without an object (previews) the pose comes from the id's last segment: "/run", "/swing",
/// "/backhand" or "/still". The tint multiplies every part; the swoosh only takes its alpha.
/// </summary>
public sealed class CharacterPainter : ISpritePainter
{
    private const float SwingSeconds = 0.3f;
    private const float GhostAlpha = 0.72f;

    private readonly SpriteLibrary _library;
    private readonly CharacterDesign _design;
    private readonly bool _ghost;
    private readonly string[] _partIds;
    private readonly ConditionalWeakTable<SceneObject, SwingClock> _swings = new();

    public CharacterPainter(SpriteLibrary library, CharacterDesign design, FigureVariant variant, string[] partIds)
    {
        _library = library;
        _design = design;
        _ghost = variant == FigureVariant.Ghost;
        _partIds = partIds;
    }

    public void Paint(in SpriteDraw draw)
    {
        var (action, backhand, swing) = ReadAction(draw);
        var pose = FigurePose.For(action, draw.Time, swing);
        var place = new FigurePlacement(draw, draw.FlipX ^ backhand);
        var tint = draw.Tint;
        var lift = Vector2.Zero;
        if (_ghost)
        {
            float pulse = 0.5f + 0.5f * MathF.Sin((float)(draw.Time % 1000.0) * 2.2f);
            lift = new Vector2(0, 0.025f + 0.015f * pulse);
            DrawLoose(draw, FigureArt.GlowId, place.Point(new Vector2(0, 0.02f) + lift), 0, 1f, tint.WithAlpha(tint.A * (0.45f + 0.25f * pulse)));
            tint = tint.WithAlpha(tint.A * GhostAlpha);
        }
        var f = _design.Frame;
        var body = pose.Body + lift;
        for (var part = FigurePart.Shadow; part <= FigurePart.ArmWeapon; part++)
        {
            if (!_design.Has(part) || (_ghost && part == FigurePart.Shadow)) continue;
            Vector2 offset;
            float turn;
            switch (part)
            {
                case FigurePart.Shadow: DrawPart(draw, place, part, Vector2.Zero, 0, tint, flat: true); continue;
                case FigurePart.LegLeft: offset = pose.LegLeft + lift; turn = pose.LegLeftTurn; break;
                case FigurePart.LegRight: offset = pose.LegRight + lift; turn = pose.LegRightTurn; break;
                case FigurePart.Head or FigurePart.Face or FigurePart.Headgear: offset = pose.Head + lift; turn = pose.HeadTurn; break;
                case FigurePart.Back: offset = body; turn = pose.BodyTurn * 0.5f; break;
                case FigurePart.ArmOff: offset = body; turn = pose.ArmOff; break;
                case FigurePart.Accessory: offset = body; turn = _design.AccessoryOnArm ? pose.ArmOff : pose.BodyTurn; break;
                case FigurePart.ArmWeapon: offset = body; turn = pose.ArmWeapon; break;
                case FigurePart.Weapon: DrawWeapon(draw, place, pose, body, tint); continue;
                default: offset = body; turn = pose.BodyTurn; break;
            }
            DrawPart(draw, place, part, offset, turn, tint, flat: false);
        }
        if (pose.Swoosh > 0.01f) DrawSwoosh(draw, place, pose, body, f);
    }

    private (FigureAction Action, bool Backhand, float Swing) ReadAction(in SpriteDraw draw)
    {
        var anim = draw.Source?.GetComponent<Animator>();
        if (anim == null || draw.Source == null) return FromId(draw);
        bool backhand = anim.GetBool("backHandBool");
        if (anim.GetBool("hitBool"))
        {
            var clip = anim.CurrentClip;
            if (clip != null && clip.Parameter == "hitBool") return (FigureAction.Swing, backhand, anim.ClipProgress);
            var clock = _swings.GetValue(draw.Source, static _ => new SwingClock());
            return (FigureAction.Swing, backhand, (float)(clock.Observe(true, draw.Time) / SwingSeconds));
        }
        if (_swings.TryGetValue(draw.Source, out var idle)) idle.Observe(false, draw.Time);
        if (anim.GetBool("runBool")) return (FigureAction.Run, backhand, 0);
        return (anim.GetBool("readyBool") ? FigureAction.Ready : FigureAction.Still, backhand, 0);
    }

    private static (FigureAction, bool, float) FromId(in SpriteDraw draw)
    {
        var id = draw.Id.AsSpan();
        float swing = (float)(draw.Time / SwingSeconds);
        if (id.EndsWith("/run")) return (FigureAction.Run, false, 0);
        if (id.EndsWith("/swing")) return (FigureAction.Swing, false, swing);
        if (id.EndsWith("/backhand")) return (FigureAction.Swing, true, swing);
        if (id.EndsWith("/still")) return (FigureAction.Still, false, 0);
        return (FigureAction.Ready, false, 0);
    }

    private void DrawPart(in SpriteDraw draw, in FigurePlacement place, FigurePart part, Vector2 offset, float turn, Rgba tint, bool flat)
    {
        var pivot = _design.Pivot(part);
        var centre = pivot + offset + FigurePlacement.Turn(_design.Box(part).Centre - pivot, turn);
        float rotation = flat ? 0 : place.Angle(turn);
        _library.Draw(new SpriteDraw(_partIds[(int)part], place.Point(centre), draw.PixelsPerUnit, rotation,
            new Vector2(place.Sign * MathF.Abs(draw.Scale.X), MathF.Abs(draw.Scale.Y)), tint, null, draw.Time));
    }

    private Vector2 Grip(in FigurePose pose, Vector2 body)
    {
        var f = _design.Frame;
        var shoulder = f.ShoulderWeapon;
        return shoulder + body + FigurePlacement.Turn(f.HandBelow(shoulder) - shoulder, pose.ArmWeapon);
    }

    private void DrawWeapon(in SpriteDraw draw, in FigurePlacement place, in FigurePose pose, Vector2 body, Rgba tint)
    {
        var centre = Grip(pose, body) + FigurePlacement.Turn(_design.Box(FigurePart.Weapon).Centre, pose.Weapon);
        _library.Draw(new SpriteDraw(_partIds[(int)FigurePart.Weapon], place.Point(centre), draw.PixelsPerUnit,
            place.Angle(pose.Weapon), new Vector2(place.Sign * MathF.Abs(draw.Scale.X), MathF.Abs(draw.Scale.Y)), tint, null, draw.Time));
    }

    // The swoosh is a crescent whose leading end rides the weapon's tip around the shoulder.
    private void DrawSwoosh(in SpriteDraw draw, in FigurePlacement place, in FigurePose pose, Vector2 body, FigureFrame f)
    {
        var shoulder = f.ShoulderWeapon + body;
        var tip = Grip(pose, body) + FigurePlacement.Turn(new Vector2(0, _design.WeaponReach), pose.Weapon);
        var arm = tip - shoulder;
        float radius = arm.Length();
        float angle = MathF.Atan2(arm.Y, arm.X) * 180f / MathF.PI;
        var white = new Rgba(1, 1, 1, draw.Tint.A * Math.Clamp(pose.Swoosh, 0f, 1f));
        DrawLoose(draw, FigureArt.SwooshId, place.Point(shoulder), place.Angle(angle), radius, white, place.Sign);
    }

    private void DrawLoose(in SpriteDraw draw, string id, Vector2 at, float rotation, float scale, Rgba tint, float sign = 1f)
        => _library.Draw(new SpriteDraw(id, at, draw.PixelsPerUnit, rotation,
            new Vector2(sign * scale * MathF.Abs(draw.Scale.X), scale * MathF.Abs(draw.Scale.Y)), tint, null, draw.Time));
}
