using System.Numerics;
using Rallimor.Combatants;
using Rallimor.Platform;
using Rallimor.Shared;

namespace Rallimor.Match;

/// <summary>What the match controller keeps for one side: its character's templates, the chosen character and its
/// object, where it starts, its condition and movement, whether its stroke is called and not yet made, its clone
/// and whether it is out, and the hit zones of its character and clone. <see cref="GameManager.Slot"/> gives each
/// side's.</summary>
public sealed class SideSlot
{
    /// <summary>The side's character templates, one per character (the player's <c>players</c>, the opponent's
    /// <c>enemies</c>).</summary>
    public SceneObject[] templates = Array.Empty<SceneObject>();
    /// <summary>The alternate outfits a side wears when both sides play one character (<c>enemiesAlt</c>); empty
    /// for a side that never wears them.</summary>
    public SceneObject[] alternates = Array.Empty<SceneObject>();
    /// <summary>The side's character (<c>playerChosen</c>, <c>enemyChosen</c>), read from its stored key.</summary>
    public Character chosen;
    /// <summary>The side's character in the match (<c>player</c>, <c>enemy</c>).</summary>
    public SceneObject? character;
    public Vector3 startPos;
    /// <summary>The side's condition (<c>PlayerStats</c>, <c>EnemyStats</c>).</summary>
    public SideStats? stats;
    /// <summary>The side's movement (<c>PlayerMovement</c>, <c>EnemyMovement</c>).</summary>
    public SideMovement? movement;
    /// <summary>The movement of the side's clone (<c>enemyCloneMovement</c> on top).</summary>
    public SideMovement? cloneMovement;
    /// <summary>The side's stroke is called (<c>playerHitCalled</c>, <c>enemyHitCalled</c>) and not yet made.</summary>
    public bool hitCalled;
    /// <summary>The side's clone is in play (<c>playerDouble</c>, <c>enemyDouble</c>).</summary>
    public bool cloneOut;
    /// <summary>The side's clone (<c>playerClone</c>, <c>enemyClone</c>), built once and shown while it is out.</summary>
    public SceneObject? clone;
    /// <summary>The side's eiravel has risen as a ghost (<c>ghostPlayer</c>, <c>ghostEnemy</c>).</summary>
    public bool ghost;
    public SideCollision? collision;
    public SideCollision? cloneCollision;
}
