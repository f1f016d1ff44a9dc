using System.Collections;
using System.Numerics;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Combatants;

/// <summary>
/// Turns touches (or the primary mouse button in the development environment) into the movement target of the
/// side a person plays, the ready, running and swing animations, and a 0.1 s hit window that opens when the finger
/// lifts. Positions are kept in the side's own frame (<see cref="SideFrame"/>), so the top side is played as the
/// bottom side is, mirrored across the net line. The match plays the bottom side with the engine's touches.
/// </summary>
public sealed class PlayerTouchInput : Behaviour
{
    /// <summary>How long the hit window stays open, in seconds of game time.</summary>
    public const float HitWindow = 0.1f;
    private static readonly Wait HitWindowWait = Wait.Seconds(HitWindow);
    /// <summary>A drag wider than this (world units, either way) widens the reach.</summary>
    public const float WideDrag = 1f;
    public const float NormalReach = 1f;
    public const float WideReach = 1.4f;

    public bool touchEnded { get; internal set; }
    /// <summary>The touch's offset from the character when it went down, in the side's frame.</summary>
    public Vector3 touchPosDiff { get; internal set; }
    public float touchExtra { get; internal set; } = NormalReach;
    /// <summary>Where the touch is, in the side's frame.</summary>
    public Vector3 touchPos { get; internal set; }
    public Vector3 touchStart { get; private set; }
    public Vector2 touchEnd { get; private set; }
    public SceneObject? gameManager { get; private set; }
    public GameManager? gameManagerScript { get; private set; }
    public PlayerMovement? playerMovement { get; private set; }
    public bool isEditor { get; private set; }
    public Vector3 lastMousePosition { get; private set; }
    public Vector2 lastTouchPosition { get; private set; }
    public SceneObject? player { get; private set; }
    public SceneObject? ball { get; private set; }
    public SceneObject? playerClone { get; private set; }
    public PlayerMovement? playerCloneMovement { get; private set; }
    public bool uiButtonTouched { get; private set; }
    private bool _touching;
    private ITouchInput? _touches;
    private Action<Vector2>? _offerRest;

    /// <summary>The side this input plays.</summary>
    public Side Side { get; private set; } = Side.Bottom;

    /// <summary>Makes this input play <paramref name="side"/>, reading <paramref name="touches"/> (the engine's
    /// when null) and offering where its finger rests to <paramref name="offerRest"/> (the engine's when null).
    /// Called by a builder before the match starts.</summary>
    public void Plays(Side side, ITouchInput? touches = null, Action<Vector2>? offerRest = null)
    {
        Side = side;
        _touches = touches;
        _offerRest = offerRest;
    }

    public override void Start()
    {
        isEditor = Engine.IsEditor;
        gameManager = FindRequired(Names.Objects.GameManager);
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        touchExtra = NormalReach;
        playerMovement = GetComponent<PlayerMovement>();
        player = gameManagerScript?.Slot(Side).character;
        ball = gameManagerScript?.ball;
        playerClone = gameManagerScript?.Slot(Side).clone;
        playerCloneMovement = playerClone?.GetComponent<PlayerMovement>();
    }

    public override void Update()
    {
        if (Time.TimeScale == 0f) return;
        var input = _touches ?? Services.Touch;
        if (isEditor) HandleMouse(input);
        else HandleTouches(input);
    }

    /// <summary>Until the first touch the target is <paramref name="ownPosition"/> (the side's frame): the character's
    /// own place.</summary>
    public void StartsAt(Vector3 ownPosition) => touchPos = ownPosition;

    /// <summary>Marks the current touch as one that began on an interface button.</summary>
    public void BadUITouched() => uiButtonTouched = true;

    /// <summary>Opens the hit window for <see cref="HitWindow"/> seconds of game time.</summary>
    public IEnumerator TurnOffHitTrigger()
    {
        touchEnded = true;
        yield return HitWindowWait;
        touchEnded = false;
    }

    private void HandleTouches(ITouchInput input)
    {
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            switch (touch.Phase)
            {
                case TouchPhase.Began when !uiButtonTouched:
                    lastTouchPosition = touch.Position;
                    Began(touch.Position);
                    break;
                case TouchPhase.Moved when !uiButtonTouched:
                    if (touch.Position != lastTouchPosition)
                    {
                        lastTouchPosition = touch.Position;
                        Moved(touch.Position);
                    }
                    else ReadyAnims();
                    break;
                case TouchPhase.Stationary when !uiButtonTouched:
                    ReadyAnims();
                    break;
                case TouchPhase.Ended:
                    Ended();
                    break;
            }
        }
    }

    private void HandleMouse(ITouchInput input)
    {
        var mouse = input.MousePosition;
        if (input.MouseDown && !uiButtonTouched)
        {
            lastMousePosition = new Vector3(mouse, 0f);
            Began(mouse);
        }
        else if (input.MouseHeld && !uiButtonTouched)
        {
            var position = new Vector3(mouse, 0f);
            if (position != lastMousePosition)
            {
                lastMousePosition = position;
                Moved(mouse);
            }
            else ReadyAnims();
        }

        if (input.MouseUp) Ended();
    }

    private void Began(Vector2 screen)
    {
        _touching = true;
        ReadyAnims();
        touchPos = ToOwn(screen);
        touchPosDiff = touchPos - SideFrame.Mirror(Side, Owner.Position);
        touchStart = touchPos;
        touchExtra = NormalReach;
    }

    private void Moved(Vector2 screen)
    {
        touchPos = ToOwn(screen);
        playerMovement?.PlayerRunAnim();
        if (CloneInPlay) playerCloneMovement?.PlayerRunAnim();
        touchEnd = new Vector2(touchPos.X - touchStart.X, touchPos.Y - touchStart.Y);
        if (touchEnd.X < -WideDrag || touchEnd.X > WideDrag) touchExtra = WideReach;
    }

    private void Ended()
    {
        _touching = false;
        if (uiButtonTouched)
        {
            StartHitAnim(playerMovement, false);
        }
        else
        {
            if (CloneInPlay)
            {
                bool cloneNearer = BallDistance(playerClone) < BallDistance(Owner);
                StartHitAnim(playerCloneMovement, cloneNearer);
                StartHitAnim(playerMovement, !cloneNearer);
            }
            else StartHitAnim(playerMovement, true);
            StartSequence(TurnOffHitTrigger());
        }
        uiButtonTouched = false;
    }

    /// <summary>While the court can be touched in a match under way (from the opening past its versus and coin
    /// toss panels to the deciding point), tells the engine where a finger holds the character still: on the
    /// character when no touch is down, else where the touch's offset and reach put the character's target on
    /// the character. The keyboard's and gamepad's finger goes down and rests there, so the stroke keys are the
    /// stroke's and only Tab reaches the HUD's buttons. Called once the character has moved in the frame.</summary>
    public void OfferFingerRest()
    {
        if (Time.TimeScale == 0f || gameManagerScript is null or { paused: true }
            || gameManagerScript.gameState is State.winPlayer or State.winEnemy
            || gameManagerScript is { gameState: State.vsScreen, ui.OpeningPanelUp: true }) return;
        if (Engine.MainCamera is not { } camera) return;
        var at = SideFrame.Mirror(Side, Owner.Position);
        var rest = _touching && !uiButtonTouched
            ? new Vector3(at.X / touchExtra + touchPosDiff.X, at.Y + touchPosDiff.Y, 0f)
            : at;
        var screen = camera.WorldToScreen(SideFrame.Mirror(Side, rest));
        if (_offerRest is null) Engine.OfferFingerRest(screen);
        else _offerRest(screen);
    }

    private bool CloneInPlay => gameManagerScript?.Slot(Side).cloneOut == true;

    private void ReadyAnims()
    {
        playerMovement?.PlayerReadyAnim();
        if (CloneInPlay) playerCloneMovement?.PlayerReadyAnim();
    }

    private static void StartHitAnim(PlayerMovement? movement, bool hit)
    {
        if (movement != null && movement.Owner.ActiveInHierarchy) movement.StartSequence(movement.PlayerHitAnim(hit));
    }

    private float BallDistance(SceneObject? from)
    {
        if (ball == null || from == null) return float.PositiveInfinity;
        var d = ball.Position - from.Position;
        return new Vector2(d.X, d.Y).Length();
    }

    /// <summary>The screen point in the side's frame; where the touch was without a camera.</summary>
    private Vector3 ToOwn(Vector2 screen)
    {
        var camera = Engine.MainCamera;
        if (camera == null) return touchPos;
        var world = camera.ScreenToWorld(screen);
        return SideFrame.Mirror(Side, new Vector3(world.X, world.Y, 0f));
    }
}
