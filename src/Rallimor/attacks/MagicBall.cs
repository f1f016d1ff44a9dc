using Rallimor.Platform;

namespace Rallimor;

/// <summary>One of the two glowing balls of eiravel's special attack.</summary>
public sealed class MagicBall : Behaviour
{
    public void TurnOffCollider() { }
}
