using System.Reflection;
using Rallimor.Match;

namespace Rallimor.Tests.Platform;

public class PublicTablesTests
{
    // A public static array can be written by anyone who reads it, so a table shared that way could be changed
    // under every other reader.
    [Fact]
    public void NoPublicStaticFieldOfTheGameHoldsAWritableArray()
    {
        var assemblies = new[]
        {
            typeof(Rallimor.Platform.Engine).Assembly, typeof(GameManager).Assembly, typeof(Rallimor.Desktop.Hosting.DesktopGame).Assembly,
        };
        var arrays = assemblies.SelectMany(a => a.GetTypes())
            .Where(t => t.IsVisible)
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.FieldType.IsArray).Select(f => $"{t.Name}.{f.Name}"))
            .ToList();

        Assert.Empty(arrays);
    }
}
