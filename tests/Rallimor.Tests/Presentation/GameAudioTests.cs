/*
 * Loads real scenes in a HeadlessHost and checks the GameAudio found there. One test walks its
 * AudioClip properties by reflection, so a new slot is covered without a change here; the other
 * plays clips and reads them back from the host's record of played sounds.
 */
using Rallimor.Hosting;
using Rallimor.Platform;
using Rallimor.Presentation;

namespace Rallimor.Tests.Presentation;

/// <summary>The clip holder as the scenes set it up.</summary>
public class GameAudioTests
{
    [Theory]
    [InlineData("gameScreen")]
    [InlineData("mapScreen")]
    [InlineData("startScreen")]
    public void EverySceneHoldsEveryClipUnderItsOwnName(string scene)
    {
        var host = new HeadlessHost(seed: 2);
        host.LoadScene(scene);
        var audio = host.Get<GameAudio>();
        foreach (var slot in typeof(GameAudio).GetProperties().Where(p => p.PropertyType == typeof(AudioClip)))
            Assert.Equal(slot.Name, ((AudioClip?)slot.GetValue(audio))?.Name);
    }

    [Fact]
    public void PlayPlaysOnceAtTheGivenVolumeAndAnEmptySlotPlaysNothing()
    {
        var host = new HeadlessHost(seed: 2);
        host.LoadScene("gameScreen");
        var audio = host.Get<GameAudio>();
        // Whatever the scene played while loading is counted first, so that Skip(before) leaves
        // only the sounds of this test.
        int before = host.Audio.Played.Count;

        audio.Play(audio.playerSelectButton, 0.2f);
        audio.Play(audio.jaskerExplosion, 1.5f);
        audio.Play(null);

        // Three calls leave two entries, so the null clip added none; the volume 1.5 arrives as
        // given, not cut to 1.
        Assert.Equal(new[] { ("playerSelectButton", 0.2f), ("jaskerExplosion", 1.5f) },
            host.Audio.Played.Skip(before).Select(p => (p.Clip, p.Volume)));
        Assert.Same(host.Engine.Services.Audio, audio.audioSource);
    }
}
