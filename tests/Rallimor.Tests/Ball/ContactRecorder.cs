using Rallimor.Platform;

namespace Rallimor.Tests.BallFlight;

/// <summary>Notes the names of the objects whose zones the ball stays in.</summary>
public sealed class ContactRecorder : Behaviour
{
    public List<string> Touched { get; } = new();

    public override void OnTriggerStay2D(Collider2D other) => Touched.Add(other.Object.Name);
}
