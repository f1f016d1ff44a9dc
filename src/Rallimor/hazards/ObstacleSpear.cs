using System.Collections;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Hazards;

/// <summary>The spear's hit zone: it hurts the player or the clone, at most once every 2 s and not at all once
/// the match is decided.</summary>
public sealed class ObstacleSpear : ArenaHazard
{
    public const float Rest = 2f;
    private static readonly Wait RestWait = Wait.Seconds(Rest);
    public bool hitSomething { get; private set; }

    public override void Start() => FindController();

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (hitSomething || gameManagerScript is null || gameManagerScript.MatchOver) return;
        bool clone = other.Object.Tag == Names.Tags.ClonePlayer;
        if (!clone && other.Object.Tag != Names.Tags.CharacterPlayer) return;
        gameManagerScript.PlayerHitByObstacle(clone);
        hitSomething = true;
        StartSequence(TurnOff());
    }

    public IEnumerator TurnOff()
    {
        yield return RestWait;
        hitSomething = false;
    }
}
