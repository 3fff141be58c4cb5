/*
 * Holds the mission sentence for each level of the four episodes and hands one out by episode and
 * level. The four arrays are filled when the class is initialised: each entry goes through the
 * localization lookup there, either directly or as two looked-up halves joined by a line break.
 * From then on a request only picks a finished string, so the lookup has to be able to answer
 * before this class is first used. A language chosen later does not change the strings already
 * held here.
 */
using Grimwick.Game.Localization;

namespace Grimwick.Game.Interaction;

/// <summary>The mission text of every story level, per episode, indexed by level - 1.</summary>
public static class AssistantText
{
    /// <summary>
    /// Position is meaning: the entry at index 0 belongs to level 1, so inserting or reordering
    /// entries shifts the text of the levels after it. The order also has to agree with code that
    /// tests the level number, such as ChairWithPin, which shows its blanket in level 3 and its
    /// vandalize effect in level 8, matching the third and eighth entries. Entries built with two
    /// parts contain a line break even where the second part is empty.
    /// </summary>
    public static readonly string[] InstructionEp1 =
    [
        Line("Enter the house, get the pin from the coat and place it over couch so that it pinch to Vexley when she sits", ""),
        Line("Get a mouse trap and put it over Vexley side table while she is sleeping, so that it gets fixed to her hand", ""),
        Line("You have to scare Vexley.", "Throw the blanket out of the window but first you have to find a crowbar to open the window. "),
        Line("Put trap over the main door of the house and free the stranded cat which Vexley has locked in the shed", ""),
        Line("Put pink dye in Vexley shampoo in washroom to tease her", " Do it before she comes"),
        Text("Get the pictures  of Vexley Foster children from the cupboard, whom she enforced alot of torture"),
        Text("Vexley is in the basement, first you need to pick box and place it near basement door and get her chocolate cake from the fridge and throw it on the kitchen floor"),
        Line("Find the spray from the shed and vandalize the walls on 1st floor to annoy Vexley", ""),
        Text("Switch these two paintings and smash the clown which is in the living room to terrify Vexley so that she thinks that house is haunted "),
        Text("Vexley hide something in the basement.Expose her to find her hidden secret"),
    ];

    /// <summary>
    /// Five entries, so levels 1 to 5 have a text and a request for level 6 falls outside the array
    /// and gets "". Adding a level's text here is enough to make it available, since the bound is
    /// taken from the array's length.
    /// </summary>
    public static readonly string[] InstructionEp2 =
    [
        Text("You have to steal girl doll to annoy Vexley which is on some Bed under this kind of blanket.So you have to find it."),
        Text("Vexley like chocolates very much. So you have to steal these chocolates but first you have to find the key of this room on the first floor"),
        Text("You have to make Vexley feel horror.So first get the key of the shed door which is under the mat of the main door and then get a thing from the box and place it in the kitchen."),
        Text("you have to get the pictures of Vexley as a child from this side table. But first you have to find the key of this room in these kind of cupboards on first floor"),
        Text("This chandler is about to fall.So you have to take Vexley near it just before it falls to scare her.You can do this by finding a cat outside the house and placing it over the sofa."),
    ];

    /// <summary>
    /// Ten single-part entries, so no line break is added between halves as in the two-part ones;
    /// level 10 reads index 9.
    /// </summary>
    public static readonly string[] InstructionEp3 =
    [
        Text("Vexley is searching something in shed. Distract her by throwing that stone away , get key from shed and Enter the house"),
        Text("Enter the house, get the Rubber Snake from the cupboard and place it over Sofa so that it Scared Vexley when she sits"),
        Text("Open the basement door and throw a stone there to distract Vexley and then go and mix some vinegar in her food"),
        Text("Knock the main door to distract Vexley then go to the room and break her TV"),
        Text("Vexley is lying in bath tub. Go find her lipstick in bedroom. Paint mustaches on her picture on the wall. It will make her mad."),
        Text("Vexley is dozing in study. You need to sneak into the room.Get her favourite horror story book. You need to burn it buy throwing it in fire place"),
        Text("Vexley is moving between kitchen and TV room. You need to sneak into basement and get a trap from there. And place that trap in bedroom. Attach it with Window"),
        Text("Vexley is making Pizza in the kitchen. Turn on radio to distract her. Go and increase the Temprature of Oven. So it will burn her Pizza as well as her Oven."),
        Text("Vexley is preparing her clothes for Bath. First Grab the MatchStick from the Shelf and then throw a Pan on the floor to distract her. Now go to Bedroom and burn her clothes. She will cry."),
        Text("Steal Her bisicuits from kitchen.She will search for them. Now she is going to buy biscuits in her car. You will find a Spike Strip upstairs. Place them in front of her car."),
    ];

    /// <summary>
    /// Only the second entry has two parts, and its second key starts with a space that belongs to
    /// the key passed to the lookup.
    /// </summary>
    public static readonly string[] InstructionEp4 =
    [
        Text("Cut this Sheet in Ghost form and hang it on hanger near main door and collect stink bomb from upstairs and throw it in Suana bath near swimming pool while Vexley is there."),
        Line("Vexley is going to fill bath tub to take bath.You have to hide bath salt and place it in her bedroom's cupboard.", " And mix Jello in bath tub before she arrives."),
        Text("There is a key of Grading Room in Vexley's Necklace, You have to get that key while she is sleeping.Mix sleeping potion in Vexley's drink to make her sleep."),
        Text("You have the Key of Grading Room, Pick the Matchbox from Kitchen and burn all the papers in grading room.Do this before she comes there"),
        Text("Vexley is feeling hungry and she is making pizza.You have to pick chilli from garden and mix it in Vexley's Pizza and Run before she comes there"),
        Text("Vexley's aunt left a Piano in House.Scare Vexley by Playing Classical Music in Boombox and hide it behind Piano so that Vexley scared that there is a Ghost who is playing Piano"),
        Text("You want to leave something behind to remind her for your terror. So, decorate her house front door with Glittery paint somewhere in Garden. Do this before she comes there"),
        Text("Vexley loves her car and clean it daily. You have to pick car wax of green Color and polish her car with that color wax. Do this before she comes there"),
    ];

    /// <summary>The mission text of a level, or "" for an episode or level the game does not have.</summary>
    public static string For(int episode, int level)
    {
        // An unknown episode selects an empty array instead of null, so the range check below
        // covers a bad episode and a bad level alike.
        var texts = episode switch { 1 => InstructionEp1, 2 => InstructionEp2, 3 => InstructionEp3, 4 => InstructionEp4, _ => [] };
        // Levels count from 1 and the array from 0: episode 4, level 8 passes because 8 <= 8 and
        // reads index 7, while level 0 or 9 gives "".
        return level >= 1 && level <= texts.Length ? texts[level - 1] : "";
    }

    /// <summary>
    /// The sentence itself is the lookup key, so correcting its spelling, spacing or punctuation
    /// asks for a different key; the localization entry must change along with it.
    /// </summary>
    private static string Text(string key) => LocalizationText.GetLocalizeTextByKey(key);

    // The first text, a line break, then the second text (or nothing).
    private static string Line(string first, string second) => Text(first) + "\n" + Text(second);
}
