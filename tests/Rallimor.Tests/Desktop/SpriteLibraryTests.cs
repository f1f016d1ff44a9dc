/*
 * Checks how SpriteLibrary picks a painter for a sprite id. Ids are paths divided by slashes, and
 * a registration serves its own id and those below it unless a longer one fits. The tests register
 * Named painters, look ids up with PainterFor and read the name to see which registration won; the
 * last test instead fills the library from BasicSprites.
 */
using Rallimor.Desktop.Rendering;
using Rallimor.Shared;

namespace Rallimor.Tests.Desktop;

public sealed class SpriteLibraryTests
{
    /// <summary>
    /// Draws nothing: its name only tells which registration a look-up found.
    /// </summary>
    private sealed class Named(string name) : ISpritePainter
    {
        public string Name { get; } = name;
        public void Paint(in SpriteDraw draw) { }
    }

    [Theory]
    [InlineData("character/tamsel/alt", "tamsel")]
    [InlineData("character/tamsel", "tamsel")]
    [InlineData("character/tamsel/ghost", "ghost")]
    [InlineData("character/jasker", "character")]
    [InlineData("character", "character")]
    [InlineData("ui/bubble", "bubble")]
    [InlineData("ui/bubbleUp", "bubbleUp")]
    [InlineData("ui/panel", "ui")]
    public void TheLongestRegistrationAboveAnIdServesIt(string id, string expected)
    {
        var library = new SpriteLibrary();
        // The trailing slash makes no difference: the id "character" itself is served by this
        // registration too.
        library.Register("character/", new Named("character"));
        library.Register("character/tamsel", new Named("tamsel"));
        library.Register("character/tamsel/ghost", new Named("ghost"));
        library.Register("ui", new Named("ui"));
        library.Register("ui/bubble", new Named("bubble"));
        // Shares its first letters with "ui/bubble" but is a sibling, not a child, so each must
        // get its own painter. "ui/panel" has no entry and climbs to "ui".
        library.Register("ui/bubbleUp", new Named("bubbleUp"));
        Assert.Equal(expected, Assert.IsType<Named>(library.PainterFor(id)).Name);
    }

    /// <summary>
    /// "charactertamsel" begins with a registered name but has no slash after it, so matching has
    /// to go by whole path parts and not by letters.
    /// </summary>
    [Theory]
    [InlineData("charactertamsel")]
    [InlineData("arena/3")]
    [InlineData("")]
    public void UnknownIdsGetTheMagentaPlaceholder(string id)
    {
        var library = new SpriteLibrary();
        library.Register("character", new Named("character"));
        Assert.False(library.IsKnown(id));
        Assert.IsType<PlaceholderPainter>(library.PainterFor(id));
    }

    [Fact]
    public void ALaterRegistrationReplacesAnEarlierOneEvenAfterALookUp()
    {
        var library = new SpriteLibrary();
        library.Register("ball", new Named("first"));
        // This look-up has to come between the two registrations: an answer remembered from it
        // must not outlive the second Register.
        Assert.Equal("first", ((Named)library.PainterFor("ball")).Name);
        library.Register("ball", new Named("second"));
        Assert.Equal("second", ((Named)library.PainterFor("ball")).Name);
    }

    [Fact]
    public void EveryBasicIdIsPainted()
    {
        var library = new SpriteLibrary();
        BasicSprites.RegisterAll(library);
        // The ids are listed by hand, so a new basic id is covered only once it is added here.
        // "unknown shape" shows that a particle shape with no painter of its own still gets an id
        // that is painted.
        foreach (var id in new[]
        {
            SpriteIds.Court, SpriteIds.Net, SpriteIds.Ball, SpriteIds.BallShadow, SpriteIds.BallGlow, SpriteIds.Shadow,
            SpriteIds.Circle, SpriteIds.Ring, SpriteIds.Square, SpriteIds.Panel, SpriteIds.Button, SpriteIds.Bar,
            SpriteIds.Board, SpriteIds.Bubble, SpriteIds.BubbleUp, SpriteIds.BubbleLeft, SpriteIds.Coin, SpriteIds.CoinTails, SpriteIds.Gem, SpriteIds.Lock, SpriteIds.Pip, SpriteIds.Tick,
            BasicSprites.ParticleId("spark"), BasicSprites.ParticleId("ring"), BasicSprites.ParticleId("bubble"),
            BasicSprites.ParticleId("star"), BasicSprites.ParticleId("smoke"), BasicSprites.ParticleId("unknown shape"),
        })
            Assert.True(library.IsKnown(id), id + " has no painter.");
    }
}
