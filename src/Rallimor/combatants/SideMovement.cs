using System.Collections;
using System.Numerics;
using Rallimor.Match;
using Rallimor.Platform;

namespace Rallimor.Combatants;

/// <summary>
/// What moves a side's character, and the effects the match asks of either side's figure. The player's
/// touch-driven <see cref="PlayerMovement"/> and the opponent's scripted <see cref="EnemyMovement"/> are the two
/// kinds; <see cref="GameManager.Slot"/> gives each side's.
/// </summary>
public abstract class SideMovement : Behaviour
{
    public Animator? anim { get; protected set; }
    /// <summary>The visible character, child "characterPlayer" or "characterEnemy".</summary>
    public SceneObject? character { get; protected set; }
    public List<SpriteRenderer> ghostSpriteRenderers { get; private set; } = new();
    public List<string> ghostSprites { get; private set; } = new();

    /// <summary>Flashes every sprite part of the character in the side's hit colour and white, twice.</summary>
    public abstract IEnumerator HitFlash();

    /// <summary>The ghost form of eiravel; parts the figure does not have are skipped.</summary>
    public abstract void GhostEiravel();

    /// <summary>Brings a clone made small back to normal size; any other scale stays.</summary>
    public void RemoveDoubleScale()
    {
        if (Owner.LocalScale.X == 0.5f) Owner.LocalScale = Vector3.One;
    }

    /// <summary>The knock-out (<c>PlayerKilled</c>, <c>EnemyKilled</c>): the character disappears.</summary>
    public void KnockedOut() => character?.SetActive(false);
}
