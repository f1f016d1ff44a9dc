using Rallimor.Desktop.Hosting;

namespace Rallimor.Tests.Desktop;

public sealed class StartUpProfileTests
{
    // A method the runtime refused to compile would end the warm-up there, silently, on a start without a profile.
    [Fact]
    public async Task TheWarmUpCompilesEveryMethodOfTheProgramWithoutAnError()
    {
        await StartUpProfile.WarmUp();
    }
}
