using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Platform;

namespace Rallimor.Hosting;

/// <summary>What the auto-player plays with: the pointer (<see cref="PointerHand"/>) or the keys
/// (<see cref="KeyHand"/>). Each drives the game only through the frame's input, as a person would.</summary>
public interface IAutoHand
{
    /// <summary>Finishes a tap begun on the frame before; true when that took this frame.</summary>
    bool FinishTap();
    /// <summary>Lets go of everything (the match is over, an advert is up).</summary>
    void LetGo();
    /// <summary>Presses an interface button by object name; false when it could not press it yet.</summary>
    bool Tap(Scene scene, string buttonName);
    /// <summary>Makes the character run towards <paramref name="target"/> (world units).</summary>
    void Steer(Vector3 target, PlayerTouchInput touch);
    /// <summary>A stroke now (the finger lifts); false when none can be made in this frame.</summary>
    bool Strike();
    /// <summary>Forgets what it was doing (a new scene).</summary>
    void Reset();
}
