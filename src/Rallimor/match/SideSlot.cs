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
    public SceneObject[] templates { get; private set; } = Array.Empty<SceneObject>();
    /// <summary>The alternate outfits a side wears when both sides play one character (<c>enemiesAlt</c>); empty
    /// for a side that never wears them.</summary>
    public SceneObject[] alternates { get; private set; } = Array.Empty<SceneObject>();
    /// <summary>The side's character (<c>playerChosen</c>, <c>enemyChosen</c>), read from its stored key.</summary>
    public Character chosen { get; private set; }
    /// <summary>The side's character in the match (<c>player</c>, <c>enemy</c>).</summary>
    public SceneObject? character { get; private set; }
    public Vector3 startPos { get; private set; }
    /// <summary>The side's condition (<c>PlayerStats</c>, <c>EnemyStats</c>).</summary>
    public SideStats? stats { get; private set; }
    /// <summary>The side's movement (<c>PlayerMovement</c>, <c>EnemyMovement</c>).</summary>
    public SideMovement? movement { get; private set; }
    /// <summary>The movement of the side's clone (<c>enemyCloneMovement</c> on top).</summary>
    public SideMovement? cloneMovement { get; private set; }
    /// <summary>The side's stroke is called (<c>playerHitCalled</c>, <c>enemyHitCalled</c>) and not yet made.</summary>
    public bool hitCalled { get; private set; }
    /// <summary>The side's clone is in play (<c>playerDouble</c>, <c>enemyDouble</c>).</summary>
    public bool cloneOut { get; private set; }
    /// <summary>The side's clone (<c>playerClone</c>, <c>enemyClone</c>), built once and shown while it is out.</summary>
    public SceneObject? clone { get; private set; }
    /// <summary>The side's eiravel has risen as a ghost (<c>ghostPlayer</c>, <c>ghostEnemy</c>).</summary>
    public bool ghost { get; private set; }
    public SideCollision? collision { get; private set; }
    public SideCollision? cloneCollision { get; private set; }

    /// <summary>The builder's templates for the side, and the alternate outfits if the side wears them.</summary>
    public void HoldTemplates(SceneObject[] sideTemplates, SceneObject[]? alternateOutfits = null)
    {
        templates = sideTemplates;
        alternates = alternateOutfits ?? Array.Empty<SceneObject>();
    }

    /// <summary>The builder's clone for the side, inactive until the clone attack brings it out.</summary>
    public void HoldClone(SceneObject sideClone) => clone = sideClone;

    /// <summary>The side plays <paramref name="character"/> from <paramref name="start"/>.</summary>
    public void Choose(Character character, Vector3 start)
    {
        chosen = character;
        startPos = start;
    }

    /// <summary>The side's character made for the match.</summary>
    public void Made(SceneObject made) => character = made;

    /// <summary>Finds the side's condition, movement and hit zones, and its clone's, on the objects made at
    /// creation.</summary>
    public void FindParts()
    {
        collision = character?.GetComponentInChildren<SideCollision>();
        stats = character?.GetComponentInChildren<SideStats>();
        movement = character?.GetComponentInChildren<SideMovement>();
        cloneCollision = clone?.GetComponentInChildren<SideCollision>();
        cloneMovement = clone?.GetComponentInChildren<SideMovement>();
    }

    /// <summary>The side's stroke is called; it is made at once or by its attack.</summary>
    public void CallStroke() => hitCalled = true;

    /// <summary>The side's called stroke is made, or dropped.</summary>
    public void StrokeDone() => hitCalled = false;

    /// <summary>The side's clone comes into play.</summary>
    public void CloneComesOut() => cloneOut = true;

    /// <summary>The side's clone leaves play.</summary>
    public void CloneLeaves() => cloneOut = false;

    /// <summary>The side's eiravel has risen as a ghost.</summary>
    public void RisesAsGhost() => ghost = true;
}
