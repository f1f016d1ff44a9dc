using System.Collections;
using System.Numerics;
using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Presentation;
using Rallimor.Shared;

namespace Rallimor.Combatants;

/// <summary>
/// Moves a person's character towards the touch target inside its side's half, leans it while running,
/// switches forehand and backhand, turns the tutorial arrow to the ball, and plays the poses and effects asked
/// for by the match (giant size, hit flash, ghost form, knock-out). On the clone it shadows the player instead.
/// It works in the side's own frame (<see cref="SideFrame"/>) of its <see cref="PlayerTouchInput"/>: on the top
/// side everything is mirrored across the net line. The match plays the bottom side with it.
/// </summary>
public sealed class PlayerMovement : SideMovement
{
    /// <summary>Seconds the swing pose lasts.</summary>
    public const float SwingTime = 0.3f;
    private static readonly Wait SwingWait = Wait.Seconds(SwingTime);
    private readonly List<SpriteRenderer> _flashParts = new();
    public const float LeanDegrees = 4f;
    public const float LeanRate = 10f;
    /// <summary>Sprite parts that keep their own colour during the hit flash.</summary>
    public static readonly IReadOnlyList<string> FlashExempt = Array.AsReadOnly(new[] { "swordSwooshPlayer", "torchLightFake", "glow" });
    // A person may play the top side's figure, whose parts are the opponent's.
    private static readonly IReadOnlyList<string> EitherSideExempt = Array.AsReadOnly(FlashExempt.Union(EnemyMovement.FlashExempt).ToArray());

    // The hit flash's colour and whether it blinks: the COLOUR-BLIND and FLASHES settings, read at Start.
    private Rgba _hitColour = SidePalette.PlayerHit;
    private bool _hitBlinks = true;

    public SceneObject? gameManager { get; private set; }
    public GameManager? gameManagerScript { get; private set; }
    /// <summary>The side's condition, whose running speed moves the character.</summary>
    public SideStats? playerStats { get; private set; }
    public SceneObject? bottomLeft { get; private set; }
    public SceneObject? bottomRight { get; private set; }
    public SceneObject? net { get; private set; }
    public SceneObject? ball { get; private set; }
    public PlayerTouchInput? touchInput { get; private set; }
    /// <summary>True on the clone.</summary>
    public bool doubleCharacter { get; init; }
    public SceneObject? player { get; private set; }
    /// <summary>The aiming arrow of the tutorial.</summary>
    public SceneObject? playerPointer { get; init; }
    public Rgba levelColor { get; private set; } = Rgba.White;

    /// <summary>Collects the parts a hit flash tints (again at each flash); the builder calls it for a clone, which
    /// starts only in play, so that the list has its room before the match.</summary>
    public void CollectFlashParts() => CharacterEffects.CollectFlashParts(this, EitherSideExempt, _flashParts);

    /// <summary>A clone follows its side's input (the top side's, when a person plays it); set before it starts.</summary>
    public void Follows(PlayerTouchInput input) => touchInput = input;

    public override void Start()
    {
        CollectFlashParts();
        touchInput = GetComponent<PlayerTouchInput>() ?? touchInput;
        var view = ViewSettings.Of(Engine);
        _hitColour = SidePalette.Hit(Side == Side.Bottom, view.ColourBlind);
        _hitBlinks = view.Flashes;
        gameManager = FindRequired(Names.Objects.GameManager);
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        character = FindChildRequired(Side == Side.Bottom ? Names.Objects.PlayerFigure : Names.Objects.EnemyFigure);
        bottomLeft = FindRequired(Names.Objects.BottomLeft);
        bottomRight = FindRequired(Names.Objects.BottomRight);
        net = FindRequired(Names.Objects.Net);
        ball = FindRequired(Names.Objects.Ball);

        playerStats = GetComponent<SideStats>();
        touchInput?.StartsAt(SideFrame.Mirror(Side, Owner.Position));

        anim = character?.GetComponent<Animator>();
        player = gameManagerScript?.Slot(Side).character;
        if (gameManagerScript != null) levelColor = gameManagerScript.SideColor(Side == Side.Bottom);
    }

    public override void OnEnable()
    {
        if (doubleCharacter) anim?.Rebind();
    }

    public override void Update()
    {
        Place();
        Lean();
        Hand();
        AimPointer();
    }

    /// <summary>The side this movement plays: its touch input's.</summary>
    public Side Side => touchInput?.Side ?? Side.Bottom;

    // In the side's frame, whose half is the bottom one: the bottom markers and the net bound it.
    private void Place()
    {
        var side = Side;
        var position = SideFrame.Mirror(side, Owner.Position);
        float minX, maxX;
        if (doubleCharacter && gameManagerScript?.Slot(side).cloneOut == true && player != null)
        {
            var shadowed = SideFrame.Mirror(side, player.Position);
            position = new Vector3(shadowed.X - 1f, shadowed.Y * 0.5f, position.Z);
            minX = (bottomLeft?.Position.X ?? float.NegativeInfinity) + 0.2f;
            maxX = -0.2f;
        }
        else
        {
            if (touchInput != null && playerStats != null)
            {
                var target = new Vector3((touchInput.touchPos.X - touchInput.touchPosDiff.X) * touchInput.touchExtra,
                    touchInput.touchPos.Y - touchInput.touchPosDiff.Y, 0f);
                position = Mathx.MoveTowards(position, target, playerStats.meters.runSpeed * Time.DeltaTime);
            }
            minX = bottomLeft?.Position.X ?? float.NegativeInfinity;
            maxX = bottomRight?.Position.X ?? float.PositiveInfinity;
        }

        float minY = bottomLeft?.Position.Y ?? float.NegativeInfinity;
        float maxY = net != null ? -net.Position.Y : float.PositiveInfinity;
        position.X = Math.Clamp(position.X, minX, maxX);
        position.Y = Math.Clamp(position.Y, minY, maxY);
        Owner.Position = SideFrame.Mirror(side, position);
        if (!doubleCharacter) touchInput?.OfferFingerRest();
    }

    private void Lean()
    {
        float wanted = 0f;
        if (ball != null && anim != null && SideFrame.Mirror(Side, ball.Position.Y) > SideFrame.Mirror(Side, Owner.Position.Y)
            && anim.GetBool(FigureParameters.Run))
            wanted = Owner.Position.X > ball.Position.X ? LeanDegrees : -LeanDegrees;
        Owner.LocalRotation = Mathx.SlerpAngle(Owner.LocalRotation, SideFrame.Turn(Side, wanted), LeanRate * Time.DeltaTime);
    }

    private void Hand()
    {
        if (ball == null || anim == null) return;
        float x = Owner.Position.X, ballX = ball.Position.X;
        bool backHand = anim.GetBool(FigureParameters.BackHand);
        if (x > ballX && backHand) anim.SetBool(FigureParameters.BackHand, false);
        else if (x < ballX && !backHand) anim.SetBool(FigureParameters.BackHand, true);
    }

    private void AimPointer()
    {
        if (playerPointer == null || !playerPointer.ActiveInHierarchy || ball == null) return;
        var d = SideFrame.Mirror(Side, ball.Position - playerPointer.Position);
        float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 90f;
        playerPointer.Rotation = SideFrame.Turn(Side, Math.Clamp(angle, -45f, 45f));
    }

    public void PlayerReadyAnim()
    {
        if (anim == null) return;
        if (!anim.GetBool(FigureParameters.Ready)) anim.SetBool(FigureParameters.Ready, true);
        if (anim.GetBool(FigureParameters.Run)) anim.SetBool(FigureParameters.Run, false);
    }

    public void PlayerRunAnim()
    {
        if (anim == null) return;
        if (anim.GetBool(FigureParameters.Ready)) anim.SetBool(FigureParameters.Ready, false);
        if (!anim.GetBool(FigureParameters.Run)) anim.SetBool(FigureParameters.Run, true);
    }

    /// <summary>The swing when a touch ends; without <paramref name="hit"/> only the ready and running poses end.</summary>
    /// <remarks>A clone switched off stops its swing half-way.</remarks>
    public IEnumerator PlayerHitAnim(bool hit)
    {
        if (anim == null) yield break;
        if (anim.GetBool(FigureParameters.Ready)) anim.SetBool(FigureParameters.Ready, false);
        if (anim.GetBool(FigureParameters.Run)) anim.SetBool(FigureParameters.Run, false);
        if (!hit) yield break;
        anim.SetBool(FigureParameters.Hit, true);
        yield return SwingWait;
        anim?.SetBool(FigureParameters.Hit, false);
    }

    /// <summary>Double size (the hit zone grows with it) or normal size.</summary>
    public void PlayerGiant(bool giant) => Owner.LocalScale = giant ? new Vector3(2f, 2f, 1f) : Vector3.One;

    /// <summary>Flashes every sprite part of the character magenta and white, twice.</summary>
    public override IEnumerator HitFlash()
        => CharacterEffects.HitFlash(this, _hitColour, _hitBlinks, EitherSideExempt, _flashParts);

    /// <inheritdoc/>
    public override void GhostEiravel()
    {
        CharacterEffects.ApplyGhostSprites(ghostSpriteRenderers, ghostSprites);
        CharacterEffects.SetPartActive(ghostSpriteRenderers, 0, false);
        CharacterEffects.SetPartActive(ghostSpriteRenderers, 3, true);
        CharacterEffects.SetPartActive(ghostSpriteRenderers, 9, true);
        if (ghostSpriteRenderers.Count > 10) ghostSpriteRenderers[10].Color = levelColor;
    }

    public void ShowPointer() => playerPointer?.SetActive(true);
    public void HidePointer() => playerPointer?.SetActive(false);
}
