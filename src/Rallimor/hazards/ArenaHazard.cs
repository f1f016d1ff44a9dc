using System.Numerics;
using Rallimor.Platform;

namespace Rallimor;

/// <summary>Base of the arena hazards: the links to the match controller's object, the controller and the sound
/// holder beside it.</summary>
public abstract class ArenaHazard : Behaviour
{
    public SceneObject? gameManager;
    public GameManager? gameManagerScript;
    public GameAudio? gameAudio;

    /// <summary>The effect templates this hazard spawns, for the match to keep ready before play.</summary>
    public virtual SceneObject?[] Effects => [];

    /// <summary>Finds "GameManager", the controller and the sound holder.</summary>
    protected void FindController()
    {
        gameManager = FindRequired(Names.Objects.GameManager);
        gameManagerScript = gameManager?.GetComponent<GameManager>();
        gameAudio = gameManager?.GetComponent<GameAudio>();
    }

    /// <summary>Copy of the template at the x and y given (z 0), unturned; nothing when there is no template.</summary>
    protected void Spawn(SceneObject? template, Vector3 at)
    {
        if (template is not null) base.Spawn(template, new Vector3(at.X, at.Y, 0f));
    }

    /// <summary>Goes back to its waiting place and switches itself off.</summary>
    protected void ReturnAndSleep(Vector3 startPos)
    {
        Owner.Position = startPos;
        Owner.SetActive(false);
    }
}
