using Rallimor.Platform;

namespace Rallimor.Bench;

/// <summary>A trigger zone that counts the movers passing through it.</summary>
public sealed class BenchZone : Behaviour
{
    public int enters, exits, stays;

    public override void OnTriggerEnter2D(Collider2D other) => enters++;
    public override void OnTriggerStay2D(Collider2D other) => stays++;
    public override void OnTriggerExit2D(Collider2D other) => exits++;
}
