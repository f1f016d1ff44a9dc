using Xunit.Abstractions;

namespace Rallimor.Tests.Window;

/// <summary>The program's first screen, as a player starting it sees it after a second. Needs a display: without
/// one it fails in CI and is skipped elsewhere.</summary>
[Collection(WindowShot.Collection)]
public sealed class StartScreenWindowTest(ITestOutputHelper output)
{
    [SkippableFact]
    public void TheStartScreenShowsItsTitleOverTheForest()
        => StartScreenPicture.Check(WindowShot.Take(output, "{}", "--frames", "60"), output);
}
