using System.Collections;
using System.Numerics;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;

namespace Rallimor.UI;

/// <summary>The effects the interface places on the court: stroke bursts, magic bubbles and bursts, knock-outs,
/// item effects, the shield, the ball's start burst and the ghost transformation with its castle fade.</summary>
internal sealed class CourtEffects
{
    private readonly GameUI _ui;

    /// <summary>The shield shown on the player, if any.</summary>
    public SceneObject? ShieldShown { get; private set; }

    public CourtEffects(GameUI ui) => _ui = ui;

    /// <summary>A burst from the template at the x and y of <paramref name="at"/> (z 0), with the template's own
    /// rotation or none, made a child of <paramref name="attachTo"/> when given. Bursts are spawned for reuse:
    /// nothing holds on to them once they are placed.</summary>
    public SceneObject? Place(SceneObject? template, Vector3? at, bool ownRotation = false, SceneObject? attachTo = null)
    {
        if (template is null || at is not { } p || (attachTo is not null && !attachTo.Exists)) return null;
        return _ui.Spawn(template, new Vector3(p.X, p.Y, 0f), ownRotation ? template.LocalRotation : 0f, attachTo);
    }

    // A character's own burst (its meter bubble, its magic burst) takes its side's colour with COLOUR-BLIND on, as
    // everything else of the side does; otherwise it keeps the character's colour it was made in.
    private void PlaceForSide(SceneObject? template, Vector3? at, bool player, bool ownRotation = false, SceneObject? attachTo = null)
    {
        var placed = Place(template, at, ownRotation, attachTo);
        if (placed?.GetComponent<ParticleEffect>() is { } effect && _ui.gameManager is { } gm && ViewSettings.Of(_ui.Engine).ColourBlind)
            effect.StartColor = gm.SideColor(player);
    }

    /// <summary>Keeps a copy of each burst that strokes, the meters, items, the sides' attacks, a knock-out and an
    /// eiravel's ghost rising place ready before play (two of the stroke and item-stroke bursts, which both sides can
    /// show at once, two of each side's meter bubble, since the magic item can fill a meter again while its bubble
    /// still shows, and two of the opponent's attack burst, whose knock-out burst may come while its attack's still
    /// plays), and of the shield.</summary>
    public void Prewarm()
    {
        bool eiravel = _ui.gameManager is { } gm && (gm.Slot(Rallimor.Combatants.Side.Bottom).chosen == Character.eiravel || gm.Slot(Rallimor.Combatants.Side.Top).chosen == Character.eiravel);
        SceneObject?[] bursts =
        [
            _ui.EffectTemplates.serveExplosion, _ui.EffectTemplates.hitExplosion, _ui.EffectTemplates.hitExplosion, _ui.EffectTemplates.itemHitEffect, _ui.EffectTemplates.itemHitEffect, _ui.EffectTemplates.ballStartParticle,
            _ui.EffectTemplates.itemExplosion,
            GameUI.At(_ui.EffectTemplates.magicBubble, PlayerIndex), GameUI.At(_ui.EffectTemplates.magicBubble, PlayerIndex),
            GameUI.At(_ui.EffectTemplates.magicBubble, EnemyIndex), GameUI.At(_ui.EffectTemplates.magicBubble, EnemyIndex),
            GameUI.At(_ui.EffectTemplates.magicExplosion, PlayerIndex), GameUI.At(_ui.EffectTemplates.magicExplosion, EnemyIndex),
            GameUI.At(_ui.EffectTemplates.magicExplosion, EnemyIndex), _ui.EffectTemplates.deathExplosion,
            eiravel ? _ui.EffectTemplates.eiravelGhostExplosion : null, eiravel ? _ui.EffectTemplates.eiravelGhostLight : null, _ui.EffectTemplates.playerShield,
        ];
        foreach (var burst in bursts)
            if (burst is not null) _ui.Engine.Scene.Prewarm(burst);
    }

    private static Vector3? PositionOf(SceneObject? obj) => obj is { Exists: true } ? obj.Position : null;

    private SceneObject? Side(bool player, bool clone) => player ? (clone ? _ui.playerClone : _ui.player) : (clone ? _ui.enemyClone : _ui.enemy);

    private int PlayerIndex => (int)(_ui.gameManager?.Slot(Rallimor.Combatants.Side.Bottom).chosen ?? 0);
    private int EnemyIndex => (int)(_ui.gameManager?.Slot(Rallimor.Combatants.Side.Top).chosen ?? 0);
    private int HitCount => _ui.gameStats?.hitCount ?? 0;

    public void PlayerStroke(bool clone)
    {
        var template = HitCount <= 0 ? _ui.EffectTemplates.serveExplosion : _ui.itemInuse ? _ui.EffectTemplates.itemHitEffect : _ui.EffectTemplates.hitExplosion;
        Place(template, PositionOf(_ui.ball), attachTo: Side(true, clone));
    }

    public void EnemyStroke(bool clone)
    {
        var template = HitCount != 0 ? _ui.EffectTemplates.hitExplosion : _ui.itemInuse ? _ui.EffectTemplates.itemHitEffect : _ui.EffectTemplates.serveExplosion;
        Place(template, PositionOf(_ui.ball), attachTo: Side(false, clone));
    }

    public void MagicFilled(bool player)
    {
        int index = player ? PlayerIndex : EnemyIndex;
        var side = Side(player, false);
        PlaceForSide(GameUI.At(_ui.EffectTemplates.magicBubble, index), PositionOf(side), player, ownRotation: true, attachTo: side);
    }

    /// <summary>The special-attack burst at the ball; the player's keeps the template's rotation.</summary>
    public void MagicReleased(bool player)
    {
        int index = player ? PlayerIndex : EnemyIndex;
        PlaceForSide(GameUI.At(_ui.EffectTemplates.magicExplosion, index), PositionOf(_ui.ball), player, ownRotation: player, attachTo: Side(player, false));
    }

    public void CloneRemoved(bool playerCharacter)
    {
        int index = playerCharacter ? PlayerIndex : EnemyIndex;
        PlaceForSide(GameUI.At(_ui.EffectTemplates.magicExplosion, index), PositionOf(Side(playerCharacter, true)), playerCharacter);
    }

    public void PlayerKnockedOut() => Place(_ui.EffectTemplates.deathExplosion, PositionOf(_ui.player), attachTo: _ui.player);

    public void EnemyKnockedOut() => PlaceForSide(GameUI.At(_ui.EffectTemplates.magicExplosion, EnemyIndex), PositionOf(_ui.enemy), false, attachTo: _ui.enemy);

    /// <summary>Giant (on the player) or shrink (on the opponent) item starting or ending.</summary>
    public void ItemEffect(bool onPlayer)
    {
        var side = Side(onPlayer, false);
        Place(_ui.EffectTemplates.itemExplosion, PositionOf(side), attachTo: side);
    }

    public void Shield(bool start)
    {
        if (start)
        {
            if (_ui.EffectTemplates.playerShield is { } shield && _ui.player is { Exists: true } player)
                ShieldShown = _ui.Spawn(shield, new Vector3(player.Position.X, player.Position.Y, 0f), 0f, player);
            return;
        }
        _ui.Destroy(ShieldShown);
        ShieldShown = null;
    }

    public void BallStart(bool playerPos)
    {
        if (_ui.ballScript is not { } ball) return;
        var start = playerPos ? ball.ballStartPosPlayer : ball.ballStartPosEnemy;
        Place(_ui.EffectTemplates.ballStartParticle, new Vector3(start, 0f), attachTo: _ui.ball);
    }

    public void Ghost(bool isPlayer)
    {
        var side = Side(isPlayer, false);
        Place(_ui.EffectTemplates.eiravelGhostExplosion, PositionOf(side), ownRotation: true, attachTo: side);
        Place(_ui.EffectTemplates.eiravelGhostLight, PositionOf(side), ownRotation: true, attachTo: side);
        if (isPlayer) return;
        _ui.StartSequence(nameof(GameUI.LerpColor));
        _ui.rain?.SetRain(true);
        _ui.ballScript?.BallGlow();
    }

    /// <summary>Fades the castle from white to the ghost tint over about <see cref="GameUI.duration"/> seconds.</summary>
    public IEnumerator CastleFade()
    {
        // Each step ends on a frame, so the tint follows the time elapsed, not the count of steps.
        double start = _ui.Time.Time;
        for (float p = 0f; p < 1f; p = (float)Math.Min(1.0, (_ui.Time.Time - start) / GameUI.duration))
        {
            Tint(p);
            yield return FadeStep;
        }
        Tint(1f);
    }

    private static readonly Wait FadeStep = Wait.Seconds(GameUI.smoothness);

    private void Tint(float p)
    {
        if (_ui.eiravelBackground is { } castle) castle.Color = Rgba.Lerp(Rgba.White, _ui.EffectTemplates.eiravelGhostTint, p);
    }
}
