/*
 * Hands out nicknames in rounds, from a fixed table and a list that holds what is left of the
 * current round. Each call takes one entry out of the list, and a call that finds it empty first
 * refills it from the table. The list is static, so every caller draws from the same round, and a
 * name given to one is used up for the others too. Nothing here puts a name back or starts a round
 * early. There is no lock, so calls must not overlap on different threads.
 */
using Quorvel;

namespace Database;

/// <summary>Nicknames for the players that the computer controls.</summary>
public static class UserNames
{
    /// <summary>
    /// The source of each round, read only when one begins. Its length is used nowhere as a number,
    /// so entries can be added or dropped without other changes, but at least one must remain, or
    /// the refill would leave nothing to draw. Uniqueness goes by entry and not by text: Bubbletoe,
    /// Mintwiggle and Puddlewink are each listed twice, so each of them can come up twice in one
    /// round. The alphabetical order has no effect on the draw.
    /// </summary>
    static readonly string[] names =
    [
        "Acorncap", "Agile Acorn", "Almondine", "Amber Alpaca", "Amberpaw", "Applewhistle", "Apricotta", "Artful Apricot",
        "Ashtwirl", "Auntie Artichoke", "Autumnsock", "Bagelhop", "Balmy Badger", "Bamboozy", "Banjobean", "Barleyboots",
        "Bashful Beetle", "Basilwink", "Beachpebble", "Beanbounce", "Beetlebop", "Bellwobble", "Berrytumble", "Birchskip",
        "Biscuitpaw", "Blinkaboo", "Bloomsock", "Bluefluff", "Bobbinhop", "Boingle", "Bouncy Barnacle", "Bramblewink",
        "Brave Bagel", "Breezlet", "Breezy Bison", "Bright Bobbin", "Brookdabble", "Bubbletoe", "Bubbletoe", "Bumblesock",
        "Bunwiggle", "Busy Biscuit", "Buttonbop", "Cabbagehop", "Cactushug", "Calm Capybara", "Candlewink",
        "Captain Crumpet", "Caramelkin", "Carrotdash", "Cashewkin", "Chatty Chipmunk", "Cheery Chestnut", "Cherrywhirl",
        "Chestnutty", "Chirplet", "Chucklebun", "Cinderskip", "Clever Clementine", "Cloudnibble", "Cloverkin", "Cobblehop",
        "Cocoawhirl", "Cometsock", "Comfy Comet", "Copperwink", "Coralskip", "Cornwiggle", "Cosy Cricket", "Cosypaw",
        "Crayonhop", "Cricketoe", "Crinklet", "Criss-Crumb", "Crumbdash", "Cuddlefern", "Curious Carrot", "Curlywisp",
        "Custardkin", "Dabbleduck", "Dainty Dumpling", "Daisytumble", "Dancing Daikon", "Dandywisp", "Dapper Dormouse",
        "Dapplehop", "Daring Doughnut", "Dawnskipper", "Dewdabble", "Dimplebean", "Dizzyfern", "Doodlefin", "Dozy Dolphin",
        "Dozyboots", "Dr. Dandelion", "Dreamy Duckling", "Driftlet", "Drizzlebun", "Duckwaddle", "Duke of Dumplings",
        "Dumplekin", "Duneskip", "Duskwink", "Eager Eggplant", "Early Egret", "Echobean", "Eggwobble", "Elegant Elk",
        "Elmwhistle", "Emberkin", "Fablefin", "Fancy Ferret", "Fancyfern", "Fearless Fig", "Featherbop", "Fennelhop",
        "Fernwiggle", "Fiddlebun", "Figtumble", "Finchwink", "Fizzlekin", "Fizzy Flamingo", "Flapdoodler", "Flickerfig",
        "Flip-Flopsy", "Flitterbun", "Floppyfin", "Fluffernook", "Fluffy Falcon", "Foamskip", "Foxwhistle", "Frecklefig",
        "Friendly Fossil", "Frolickin", "Frostnibble", "Fudgewobble", "Fuzzlebean", "Gentle Gecko", "Giddy Gooseberry",
        "Gigglefern", "Gingerskip", "Gleeful Gopher", "Glimmerbun", "Glintlet", "Glowpebble", "Golden Gherkin",
        "Goosewiggle", "Grapehop", "Grinning Guppy", "Gustlet", "Half-Moon Hopper", "Handy Hamster", "Happy Hazelnut",
        "Hazelwhirl", "Heatherbop", "Hedgehum", "Helpful Heron", "Hiccupkin", "Hollyskip", "Honest Haddock", "Honeywobble",
        "Hootlet", "Hop-Along-Hum", "Hopsprout", "Huddlebun", "Humblefig", "Humming Hedgehog", "Hushpebble", "Icicletoe",
        "Icy Iguana", "Inkdabble", "Inky Ibis", "Ivywhistle", "Jadehop", "Jamtumble", "Jaunty Jackdaw", "Jazzlefin",
        "Jellywink", "Jigglefig", "Jinglefern", "Jolly Jellyfish", "Jollysprout", "Joyful Juniper", "Jumblebun",
        "Juniperkin", "Keen Kumquat", "Kelpwiggle", "Kettlehum", "Kindly Koala", "Kiteskipper", "Kiwiwobble",
        "Knitted Kipper", "Knittlet", "Lagoonhop", "Lanternkin", "Larkdabble", "Leaftumble", "Leafy Lemur", "Lemonwhirl",
        "Lentilbop", "Lilacskip", "Limewiggle", "Little Lighthouse", "Lively Lentil", "Lollyfern", "Lotuswink",
        "Lucky Limpet", "Lullabean", "Magnificent Marmalade", "Mangowobble", "Maplewhirl", "Marblehop", "Marshwink",
        "Meadowbop", "Mellow Marmot", "Melonskip", "Merry Mackerel", "Merryfig", "Mighty Macaroon", "Milkwhisker",
        "Minnowkin", "Mintwiggle", "Mintwiggle", "Minty Manatee", "Mistlet", "Misty Moth", "Mittenhop", "Moondabble",
        "Mosstumble", "Muddlebun", "Muffinwhirl", "Mumblefig", "Napsprout", "Neat Narwhal", "Nectarkin", "Nestwisp",
        "Nibblefern", "Niftyfin", "Nimble Nutmeg", "Noble Noodle", "Noodlewink", "Nooklet", "Nutmeglet", "Nuzzlebean",
        "O'Wobble", "Oakwhistle", "Oatwobble", "Oaty Otter", "Olivehop", "Opalskip", "Orange Oriole", "Orbitoe", "Ori",
        "Otterwhirl", "Owlwiggle", "Paddlefig", "Pancakelet", "Papayahop", "Paper Pelican", "Parsnippy", "Patient Parsnip",
        "Peachdabble", "Peartumble", "Pebble9", "Pebblehum", "Pecanwink", "Pepperwisp", "Peppy Porpoise", "Perky Pinecone",
        "Petalbop", "Picklewhirl", "Piewobble", "Pillowhop", "Pinewhisker", "Pip the Painter", "Pipdoodle", "Plucky Pancake",
        "Plumwiggle", "Pocketfern", "Polite Puffin", "Pompomkin", "Pondskipper", "Poppyhum", "Pretzelhop", "Puddlewink",
        "Puddlewink", "Puffinbop", "Pumpkinlet", "Quacklet", "Quaint Quail", "Queen of Quilts", "Quick Quince",
        "Quiet Quokka", "Quillwobble", "Quiltkin", "Quincehop", "Radishdash", "Raisinwink", "Ramblefig", "Rambling Radish",
        "Reedwhistle", "Ribbonhop", "Riddlebun", "Ripplefin", "Rolling Raisin", "Roly-Moly", "Rosy Raccoon", "Rosytumble",
        "Rumblebean", "Rustlefern", "Saffronkin", "Sagewiggle", "Sailing Satsuma", "Sandwobble", "Sconehop", "Scribblefin",
        "See-Sawdle", "Seedskipper", "Shellwink", "Shimmerbean", "Shiny Shrimp", "Shufflebun", "Silly Seahorse",
        "Singing Snail", "Sleepy Scone", "Sleepysprout", "Slipperkin", "Smiling Sardine", "Smudgelet", "Snailwhistle",
        "Sniffern", "Snoozlefig", "Snug Starling", "Snugglefin", "Sockhopper", "Sorbetkin", "Sparkwiggle", "Specklebun",
        "Speedy Sprout", "Spinwisp", "Spoonwhirl", "Spotty Squid", "Sprinklefig", "Sprout42", "Sproutbop", "Squigglebean",
        "Stardabble", "Sugarwobble", "Sunny Sloth", "Swift Swede", "Swirlkin", "Syruphop", "Taffytumble", "Tanglefern",
        "Teacuplet", "Thimblebop", "Thistlewink", "Thoughtful Thimble", "Ticklefin", "Tidewiggle", "Tidy Tadpole",
        "Tinkerfig", "Tiny Tangerine", "Tip-Top-Toe", "Tiptoffee", "Toastwhirl", "Toasty Toucan", "Tofuhop",
        "Topsy-Turvy Teapot", "Trinketoe", "Truffleskip", "Trusty Turnip", "Tulipwobble", "Tumblewisp", "Tumbling Tapir",
        "Turnipkin", "Twiddlebun", "Twighum", "Twinklefig", "Twirlybean", "Ukulelet", "Umberwink", "Upbeat Urchin",
        "Useful Umbrella", "Valiant Vole", "Vanillahop", "Velvet Volcano", "Velvetfin", "Vinewhistle", "Violetbop",
        "Waddlefig", "Wafflewhirl", "Walnutkin", "Wanderbun", "Wandering Waffle", "Warm Walrus", "Wavedabble", "Whimsyfern",
        "Whiskerhop", "Whistling Wombat", "Wigglewisp", "Willowhum", "Windtumble", "Winkleberry", "Wise Walnut",
        "Witty Wren", "Wobblefin", "Wobbly Weasel", "Woolly Whelk", "Woollybop", "Wrenskip", "Yamwiggle", "Yarnwhirl",
        "Yawning Yak", "Yawnlet", "Yellow Yam", "Yodelbean", "Zany Zucchini", "Zestlet", "Zesty Zebu", "Zigzaggle",
        "Zinniahop", "Zippyfern", "Zoomlet", "Zub",
    ];

    /// <summary>The names still to come in this round.</summary>
    static readonly List<string> nameList = [];

    /// <summary>Draws a name. No entry of the table comes again until all have been drawn.</summary>
    public static string GetRandomName()
    {
        // Refills only once the last entry has gone, which covers the very first call as well,
        // since the list starts empty. Refilling sooner would bring back names already given out
        // in this round. The check has to come before the draw, which needs at least one entry.
        // Rounds know nothing of each other: the name that ends one may also be the first of the
        // next, so two calls in a row can return the same name.
        if (nameList.Count == 0)
            nameList.AddRange(names.Shuffle());

        // Picks a position among the names that remain, so the range shrinks with the list. The
        // upper bound has to be exclusive for the index to fit: with three names left it is 0, 1
        // or 2, and with one left it can only be 0. The count must be read after the refill, when
        // it is sure to be above zero.
        int index = SharedRandom.Range(0, nameList.Count);
        // Read before the removal, because afterwards the same index would hold the following
        // name, or lie past the end if the last one was drawn.
        string name = nameList[index];
        // This is what keeps an entry from coming twice in a round. Drawing index 1 from A, B, C
        // returns B and leaves A, C, so the next call chooses between two. Removing by index takes
        // out just the entry drawn and needs no search by text. When the final entry goes, the
        // list stays empty until the next call refills it.
        nameList.RemoveAt(index);
        return name;
    }
}
