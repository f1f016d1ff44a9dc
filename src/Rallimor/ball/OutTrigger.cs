using Rallimor.Match;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.BallFlight;

/// <summary>A zone beyond one end of the court: the ball in it gives the point to the side that did not miss.</summary>
public sealed class OutTrigger : Behaviour
{
    public SceneObject? gameManager { get; init; }
    public GameManager? gameManagerScript { get; private set; }
    /// <summary>True for the zone below the player's side.</summary>
    public bool bottom { get; init; }

    public override void Start() => gameManagerScript = gameManager?.GetComponent<GameManager>();

    public override void OnTriggerStay2D(Collider2D other)
    {
        if (other.Tag != Names.Tags.Ball || gameManagerScript == null) return;
        if (bottom) gameManagerScript.EnemyWinsPoint();
        else gameManagerScript.PlayerWinsPoint();
    }
}
