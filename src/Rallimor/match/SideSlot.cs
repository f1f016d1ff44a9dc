using System.Numerics;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>What the match controller keeps for one side: where its character starts, whether its stroke is
/// called and not yet made, its clone and whether it is out, and the hit zones of its character and clone. <see cref="GameManager.Slot"/> gives
/// each side's.</summary>
public sealed class SideSlot
{
    public Vector3 startPos;
    /// <summary>The side's stroke is called (<c>playerHitCalled</c>, <c>enemyHitCalled</c>) and not yet made.</summary>
    public bool hitCalled;
    /// <summary>The side's clone is in play (<c>playerDouble</c>, <c>enemyDouble</c>).</summary>
    public bool cloneOut;
    /// <summary>The side's clone (<c>playerClone</c>, <c>enemyClone</c>), built once and shown while it is out.</summary>
    public SceneObject? clone;
    public SideCollision? collision;
    public SideCollision? cloneCollision;
}
