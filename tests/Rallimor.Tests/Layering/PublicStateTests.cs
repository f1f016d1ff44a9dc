using System.Reflection;
using Rallimor.Drivers;
using Rallimor.Match;

namespace Rallimor.Tests.Layering;

/// <summary>The game's state is changed through members named for what they do: no type of the game or the drivers
/// shows a field that anyone may write.</summary>
public class PublicStateTests
{
    [Theory]
    [InlineData(typeof(GameManager))]
    [InlineData(typeof(StormRun))]
    public void NoPublicTypeHasAWritableField(Type inAssembly)
    {
        var writable = inAssembly.Assembly.GetExportedTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
                .Where(field => !field.IsInitOnly && !field.IsLiteral && !field.IsSpecialName)
                .Select(field => $"{type.FullName}.{field.Name}"))
            .ToList();
        Assert.True(writable.Count == 0, "writable public fields: " + string.Join(", ", writable));
    }
}
