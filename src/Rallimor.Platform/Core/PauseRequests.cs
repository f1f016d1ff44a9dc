namespace Rallimor.Platform;

/// <summary>Asks every active, enabled behaviour of the scene that answers a request of the host: to pause the
/// game, or to settle before the program closes.</summary>
public static class PauseRequests
{
    /// <summary>Asks every pausable to pause; returns how many behaviours were asked.</summary>
    public static int Send(Scene scene) => Send<IPauseTarget>(scene, target => target.RequestPause());

    /// <summary>Asks every pausable to pause, or to resume when paused; returns how many were asked.</summary>
    public static int SendToggle(Scene scene) => Send<IPauseTarget>(scene, target => target.TogglePause());

    /// <summary>Makes the request of every behaviour of type <typeparamref name="T"/>; returns how many were asked.</summary>
    public static int Send<T>(Scene scene, Action<T> request) where T : class
    {
        int asked = 0;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.Exists || !obj.ActiveInHierarchy) continue;
            foreach (var target in obj.GetComponents<T>())
            {
                if (target is Component { Enabled: false }) continue;
                request(target);
                asked++;
            }
        }
        return asked;
    }
}
