/*
 * Checks that FindRequired and FindChildRequired return null and warn once per missing name. Two
 * Seekers run the same lookups, so a repeat from another behaviour or a later frame can be seen to
 * stay silent.
 */
using Rallimor.Platform;

namespace Rallimor.Tests.Platform;

public class EngineLookupTests
{
    private sealed class Seeker : Behaviour
    {
        public SceneObject? found, child;

        public void Look(string name, string childName)
        {
            found = FindRequired(name);
            child = FindChildRequired(childName);
        }
    }

    [Fact]
    public void ARequiredLookupThatFindsNothingWarnsOnceWithTheName()
    {
        var h = new EngineHarness();
        Seeker? seeker = null, other = null;
        h.Load(scene =>
        {
            seeker = scene.Create("seeker").AddComponent<Seeker>();
            other = scene.Create("other").AddComponent<Seeker>();
            // An inactive child still counts as found, so it must not cause a warning.
            scene.Create("hand", seeker.Owner).SetActive(false);
            scene.Create("net");
        });

        seeker!.Look("net", "hand");
        Assert.NotNull(seeker.found);
        Assert.NotNull(seeker.child);
        Assert.Empty(h.Log.Warnings);

        seeker.Look("GameManager", "glove");
        other!.Look("GameManager", "glove");
        h.Step();
        seeker.Look("GameManager", "glove");

        Assert.Null(seeker.found);
        Assert.Null(seeker.child);
        // Three calls with two missing names each give two warnings, object first, as Look
        // searches in that order.
        Assert.Equal(2, h.Log.Warnings.Count);
        Assert.Contains("\"GameManager\"", h.Log.Warnings[0]);
        Assert.Contains("\"test\"", h.Log.Warnings[0]);
        Assert.Contains("\"glove\"", h.Log.Warnings[1]);
    }
}
