/*
 * Keeps eight fixed English texts in one private array and hands out one per call. A caller passes
 * a character's index to the single public method, which tests the range before it touches the
 * array, so a negative or too large index gives an empty string instead of an exception. Nothing
 * here changes after the array is filled, so calls need no set-up and no order, and the same index
 * gives the same text each time.
 */
namespace Rallimor.Frontend;

/// <summary>The life story of each character for the map's info panel, by character index. Paragraphs are
/// separated by blank lines; the screen wraps the lines to the panel.</summary>
public static class CharacterBiographies
{
    /// <summary>
    /// The position is the key: index 3 gives Skathra's story, so moving or inserting an entry
    /// hands the later characters the wrong text. The range test in Of uses the literal 8, not the
    /// array's length: a ninth entry stays out of reach until that number rises, and with only
    /// seven, index 7 would throw. Within an entry + joins the pieces and adds nothing, so a piece
    /// that breaks off mid-paragraph ends in a space, and "\n\n" closes a paragraph. A comma typed
    /// for a + would split one story into two entries and shift those after it.
    /// </summary>
    private static readonly string[] Texts =
    {
        // 0 Tamsel Fenlowe
        "Deep in Sherwood Forest, where the oaks are older than any castle, lives Tamsel Fenlowe, the noble outlaw. "
        + "They say she once split a tax collector's arrow in mid-flight and sent his gold back to the villages it came from.\n\n"
        + "Tamsel learned the game of Rallimor from the charcoal burners, who played it in the clearings with a ball of "
        + "bound leather. Her eye is the sharpest in the Isles: she places the ball wherever she pleases and runs the court like a deer.\n\n"
        + "When her meter glows green she draws her longbow stave and looses a volley of fletched arrows across the net. "
        + "Beware the forest itself, too: her merry band still shoots and throws from the trees.",

        // 1 Queen Corrawen
        "Queen Corrawen rules the Iceni from the timber halls of Venta Icenorum, her wild red hair bound with a golden torc "
        + "and her arms painted with blue woad.\n\n"
        + "No invader ever broke her spirit, and no opponent has ever broken her stride. She plays Rallimor as she rode to "
        + "war: fast, fearless and straight at the enemy, with the stamina to outlast anyone who dares to trade strokes with her.\n\n"
        + "Her magic is the charge. A blazing streak shaped like a war horse thunders down the court, while her spear "
        + "warriors guard the palisade and hurl their spears at any champion who lingers too long.",

        // 2 Jasker Pellow
        "Jasker Pellow was a soldier once, until a cellar full of powder kegs under Westminster Palace made him the most "
        + "wanted man in London. Now he plays his matches at night, under a sky that never stops exploding with fireworks.\n\n"
        + "Wrapped in his cloak and wide-brimmed hat, he strikes the ball with a lantern on a staff and keeps his cool "
        + "when everyone else is ducking. Every rating of his is steady: he has no weakness and he knows it.\n\n"
        + "When his meter is full he lobs a lit bomb on a high arc. Watch the fuses burning along the palace floor as "
        + "well: when a spark reaches a keg, the blast hurts whoever stands nearby. Remember, remember...",

        // 3 Skathra
        "High on Ben Nevis, where the snow never melts and the clouds sit on the summit like a crown, lives Skathra, "
        + "the goddess of winter. Every autumn she strikes the mountain with her staff and the cold pours down into the glens.\n\n"
        + "Skathra is not the fastest on the court, but she is the most dangerous: her magic meter fills quicker than "
        + "any other champion's, and the winds do her bidding: her winter gust bends the ball in its flight.\n\n"
        + "On her mountain the sky itself takes sides. Lightning bolts crack onto the court and great snowballs come "
        + "rolling down the slopes. Keep moving, keep your footing, and never stand still in a storm.",

        // 4 Dunstav Brekkan
        "Dunstav Brekkan held Stirling Bridge against an army with nothing but a claymore, a shield of blue and white "
        + "and a voice that carried across the whole valley. The Highlands have sung about him ever since.\n\n"
        + "He plays Rallimor the way he fought: hard and fast. His strokes are among the strongest in the Isles and his "
        + "legs never tire, though his aim can be as wild as his hair.\n\n"
        + "His magic sends his great sword spinning through the air like a wheel of steel. On the bridge his clansmen "
        + "throw stones and shoot arrows from the banks, and a guard with a spear waits on the left of the court.",

        // 5 Ysveth le Quellin
        "On Avalon Island, hidden in the mists of the Somerset levels, the enchantress Ysveth le Quellin keeps the "
        + "oldest apple trees in the land and the secrets of the lake beneath them.\n\n"
        + "She is slight and slow on her feet, and her strokes are gentle, but no one in the Isles commands more "
        + "magic. Her star-tipped wand fills her meter almost as fast as she can swing it.\n\n"
        + "When the meter shines violet she conjures a double of herself, and suddenly there are two enchantresses "
        + "defending the court. On her island the lake rises in waves that sweep across the court, and lightning "
        + "flickers through the moonlit mist.",

        // 6 Dornal mac Brenagh
        "Dornal mac Brenagh is the largest champion ever to step onto a Rallimor court. Legend says he built the "
        + "Giant's Causeway himself, stone by stone, so that he could walk across the sea to challenge a rival giant.\n\n"
        + "He is not quick, but he does not need to be. A single stroke of his club sends the ball back faster than "
        + "most champions can see it, and his fur mantle shrugs off blows that would fell a lesser warrior.\n\n"
        + "His magic sends boulders tumbling over the net. On the causeway the basalt columns burst up through the "
        + "court, rocks fly in from the cliffs and the sea throws its waves over the stones.",

        // 7 Eiravel ferch Caddoran
        "Eiravel ferch Caddoran, the warrior princess of Kidwelly Castle, rode out to defend her people with a sword, "
        + "a small shield and a red dragon on her tunic. She fell in battle below the walls, but she never left them.\n\n"
        + "Her aim is true and her strokes are fierce, and she is the last and greatest challenge of the quest. "
        + "Her magic hurls two glowing balls of dragon fire, and archers on the walls and stones from the battlements "
        + "greet all who reach her court.\n\n"
        + "And just when the match seems won, think again: the princess rises as a ghost, pale and glowing, faster "
        + "and fiercer than before, while the rain falls on the castle.",
    };

    /// <summary>The biography of a character index, or an empty text outside 0..7.</summary>
    public static string Of(int index) => index is >= 0 and < 8 ? Texts[index] : "";
}
