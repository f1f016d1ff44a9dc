using System.Numerics;
using System.Runtime.CompilerServices;
using Rallimor.Desktop.Rendering;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Desktop.Art;

/// <summary>
/// Draws a character figure from its baked parts, posed from the object's animator: ready (idle bob), run
/// (legs and arms swing), swing with a swoosh ("hitBool"), backhand mirrored ("backHandBool"), lean by the
/// draw's rotation; without an animator (interface figures) the figure stands ready. A figure object's part
/// children (<see cref="FigurePartSlots"/>) say per part whether it shows, its tint (with the draw's opacity) and
/// whether it wears its ghost look (paler, floating);
/// the ghost's aura, wisp and glow show only while their parts do. Without part children every part shows in
/// this painter's outfit, and the ghost outfit brings its aura. The swoosh only takes the draw's alpha.
/// </summary>
public sealed class CharacterPainter : ISpritePainter
{
    private const float SwingSeconds = 0.3f;
    private const float GhostAlpha = 0.72f;
    private const int WispCount = 3;
    private static readonly Rgba WispColour = new(0.75f, 0.92f, 1f, 0.7f);

    private readonly SpriteLibrary _library;
    private readonly CharacterDesign _design;
    private readonly bool _ghost;
    private readonly string[] _partIds;
    private readonly string[] _ghostIds;
    private readonly ConditionalWeakTable<SceneObject, SwingClock> _swings = new();
    private readonly ConditionalWeakTable<SceneObject, FigurePartSlots> _slots = new();

    private readonly record struct PartLook(Rgba Tint, bool Ghost);

    /// <param name="partIds">The baked parts of this painter's outfit.</param>
    /// <param name="ghostIds">The baked parts of the ghost outfit, for parts wearing their ghost look.</param>
    public CharacterPainter(SpriteLibrary library, CharacterDesign design, FigureVariant variant, string[] partIds, string[] ghostIds)
    {
        _library = library;
        _design = design;
        _ghost = variant == FigureVariant.Ghost;
        _partIds = partIds;
        _ghostIds = ghostIds;
    }

    public void Paint(in SpriteDraw draw)
    {
        var (action, backhand, swing) = ReadAction(draw);
        var pose = FigurePose.For(action, draw.Time, swing);
        var place = new FigurePlacement(draw, draw.FlipX ^ backhand);
        var slots = draw.Source == null ? null : _slots.GetValue(draw.Source, static o => new FigurePartSlots(o));
        if (slots is { Found: false }) slots = null;
        float pulse = 0.5f + 0.5f * MathF.Sin((float)(draw.Time % 1000.0) * 2.2f);
        var lift = new Vector2(0, 0.025f + 0.015f * pulse);
        DrawGhostLight(draw, place, slots, pulse, lift);
        var f = _design.Frame;
        Vector2? weaponRise = null;
        for (var part = FigurePart.Shadow; part <= FigurePart.ArmWeapon; part++)
        {
            if (!_design.Has(part) || Look(slots, (int)part, draw.Tint) is not { } look) continue;
            if (look.Ghost && part == FigurePart.Shadow) continue;
            var rise = look.Ghost ? lift : Vector2.Zero;
            var tint = look.Ghost ? look.Tint.WithAlpha(look.Tint.A * GhostAlpha) : look.Tint;
            string id = (look.Ghost ? _ghostIds : _partIds)[(int)part];
            var body = pose.Body + rise;
            Vector2 offset;
            float turn;
            switch (part)
            {
                case FigurePart.Shadow: DrawPart(draw, place, part, id, Vector2.Zero, 0, tint, flat: true); continue;
                case FigurePart.LegLeft: offset = pose.LegLeft + rise; turn = pose.LegLeftTurn; break;
                case FigurePart.LegRight: offset = pose.LegRight + rise; turn = pose.LegRightTurn; break;
                case FigurePart.Head or FigurePart.Face or FigurePart.Headgear: offset = pose.Head + rise; turn = pose.HeadTurn; break;
                case FigurePart.Back: offset = body; turn = pose.BodyTurn * 0.5f; break;
                case FigurePart.ArmOff: offset = body; turn = pose.ArmOff; break;
                case FigurePart.Accessory: offset = body; turn = _design.AccessoryOnArm ? pose.ArmOff : pose.BodyTurn; break;
                case FigurePart.ArmWeapon: offset = body; turn = pose.ArmWeapon; break;
                case FigurePart.Weapon:
                    DrawWeapon(draw, place, pose, body, id, tint);
                    weaponRise = rise;
                    continue;
                default: offset = body; turn = pose.BodyTurn; break;
            }
            DrawPart(draw, place, part, id, offset, turn, tint, flat: false);
        }
        if (pose.Swoosh > 0.01f && weaponRise is { } weaponLift) DrawSwoosh(draw, place, pose, pose.Body + weaponLift, f);
    }

    // Behind the figure: the pale aura, the glow about the head in its part's tint (the glow part shows nothing
    // until it wears its ghost look), and the wisps trailing below the floating feet.
    private void DrawGhostLight(in SpriteDraw draw, in FigurePlacement place, FigurePartSlots? slots, float pulse, Vector2 lift)
    {
        var f = _design.Frame;
        if (Look(slots, FigurePartSlots.Aura, draw.Tint) is { } aura)
            DrawLoose(draw, FigureArt.GlowId, place.Point(new Vector2(0, 0.02f) + lift), 0, 1f, aura.Tint.WithAlpha(aura.Tint.A * (0.45f + 0.25f * pulse)));
        if (Look(slots, FigurePartSlots.Glow, draw.Tint) is { Ghost: true } glow)
            DrawLoose(draw, SpriteIds.BallGlow, place.Point(f.HeadCentre + lift), 0, 0.6f * f.Size, glow.Tint.WithAlpha(glow.Tint.A * (0.6f + 0.3f * pulse)));
        if (Look(slots, FigurePartSlots.Wisp, draw.Tint) is not { } wisp) return;
        float t = (float)(draw.Time % 1000.0);
        for (int k = 0; k < WispCount; k++)
        {
            float age = (t * 0.7f + k / (float)WispCount) % 1f;
            var at = new Vector2(MathF.Sin(t * 1.9f + k * 2.1f) * 0.05f * f.Size, f.Ground + (0.03f - 0.14f * age) * f.Size) + lift;
            var colour = Times(wisp.Tint, WispColour);
            DrawLoose(draw, SpriteIds.BallGlow, place.Point(at), 0, (0.3f - 0.12f * age) * f.Size, colour.WithAlpha(colour.A * (1f - age)));
        }
    }

    // A part's look from its child, or for a figure without part children: the drawn pieces in this outfit, and
    // the aura alone of the ghost's lights for the ghost outfit. A part's colour is its own, so that a part the
    // hit flash leaves alone keeps it; the figure's tint lends only its opacity.
    private PartLook? Look(FigurePartSlots? slots, int slot, Rgba tint)
    {
        if (slots == null)
            return slot < FigurePartSlots.Aura || (_ghost && slot == FigurePartSlots.Aura) ? new PartLook(tint, _ghost) : null;
        var part = slots[slot];
        if (part == null || !FigurePartSlots.Shows(part)) return null;
        return new PartLook(part.Color.WithAlpha(part.Color.A * tint.A), FigurePartSlots.Ghostly(part));
    }

    private static Rgba Times(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    private (FigureAction Action, bool Backhand, float Swing) ReadAction(in SpriteDraw draw)
    {
        var anim = draw.Source?.GetComponent<Animator>();
        if (anim == null || draw.Source == null) return (FigureAction.Ready, false, 0);
        bool backhand = anim.GetBool(FigureParameters.BackHand);
        if (anim.GetBool(FigureParameters.Hit))
        {
            var clip = anim.CurrentClip;
            if (clip != null && clip.Parameter == FigureParameters.Hit) return (FigureAction.Swing, backhand, anim.ClipProgress);
            var clock = _swings.GetValue(draw.Source, static _ => new SwingClock());
            return (FigureAction.Swing, backhand, (float)(clock.Observe(true, draw.Time) / SwingSeconds));
        }
        if (_swings.TryGetValue(draw.Source, out var idle)) idle.Observe(false, draw.Time);
        if (anim.GetBool(FigureParameters.Run)) return (FigureAction.Run, backhand, 0);
        return (anim.GetBool(FigureParameters.Ready) ? FigureAction.Ready : FigureAction.Still, backhand, 0);
    }

    private void DrawPart(in SpriteDraw draw, in FigurePlacement place, FigurePart part, string id, Vector2 offset, float turn, Rgba tint, bool flat)
    {
        var pivot = _design.Pivot(part);
        var centre = pivot + offset + FigurePlacement.Turn(_design.Box(part).Centre - pivot, turn);
        float rotation = flat ? 0 : place.Angle(turn);
        _library.Draw(new SpriteDraw(id, place.Point(centre), draw.PixelsPerUnit, rotation,
            new Vector2(place.Sign * MathF.Abs(draw.Scale.X), MathF.Abs(draw.Scale.Y)), tint, null, draw.Time));
    }

    private Vector2 Grip(in FigurePose pose, Vector2 body)
    {
        var f = _design.Frame;
        var shoulder = f.ShoulderWeapon;
        return shoulder + body + FigurePlacement.Turn(f.HandBelow(shoulder) - shoulder, pose.ArmWeapon);
    }

    private void DrawWeapon(in SpriteDraw draw, in FigurePlacement place, in FigurePose pose, Vector2 body, string id, Rgba tint)
    {
        var centre = Grip(pose, body) + FigurePlacement.Turn(_design.Box(FigurePart.Weapon).Centre, pose.Weapon);
        _library.Draw(new SpriteDraw(id, place.Point(centre), draw.PixelsPerUnit,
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
