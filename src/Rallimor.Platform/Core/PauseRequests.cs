namespace Rallimor.Platform;

/// <summary>Asks every active, enabled behaviour of the scene that can pause the game to do so.</summary>
public static class PauseRequests
{
    /// <summary>Returns how many behaviours were asked.</summary>
    public static int Send(Scene scene)
    {
        int asked = 0;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.Exists || !obj.ActiveInHierarchy) continue;
            foreach (var target in obj.GetComponents<IPauseTarget>())
            {
                if (target is Component { Enabled: false }) continue;
                target.RequestPause();
                asked++;
            }
        }
        return asked;
    }
}
