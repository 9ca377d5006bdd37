/*
 * Paints the battle screen's buttons and the open inventory with the plates, icons and texts of
 * the rest of Easel. The places of buttons and cards come from shared members, so that a hand or
 * trail aimed at one lands where it was painted. Painting is immediate, so the order of calls
 * decides what lies on top: Strip's bar spans the place of the bottom buttons.
 */
namespace Kelvanor.Baker.Guide;

/// <summary>The buttons under the inventory's cards.</summary>
internal enum Command
{
    AutoPlace,
    MergeAll,
    Recall,
}

// Likenesses of the battle screen's controls. Those that can be pointed at answer where to point.
internal sealed partial class Easel
{
    private const string BattleText = "20078", InventoryText = "20201";
    private const string AutoPlaceText = "20202", MergeAllText = "20203", RecallText = "20204";
    private const float CardPitch = 196, CardY = 500, CommandY = 684;

    /// <summary>
    /// Indexed by the value of Command, so the rows must keep the order of the enum.
    /// </summary>
    private static readonly (string Face, string Icon, string TextId)[] Commands =
    [
        ("Kit/ButtonGreen", "Icon/Auto", AutoPlaceText),
        ("Kit/ButtonBlue", "Icon/Merge", MergeAllText),
        ("Kit/ButtonBlue", "Icon/Recall", RecallText),
    ];

    public static Vector2 BattleButton => new(300, 660);

    public static Vector2 InventoryButton => new(650, 660);

    /// <summary>
    /// Slots count from 0, and four of them are centred: their middles are at x = 126, 322, 518 and
    /// 714. A fifth would be at 910, beyond the width of 840.
    /// </summary>
    public static Vector2 PlaceOfCard(int slot) => new(Width / 2f + (slot - 1.5f) * CardPitch, CardY);

    /// <summary>
    /// MergeAll has the value 1 and so takes the middle: the three are at x = 152, 420 and 688.
    /// </summary>
    public static Vector2 PlaceOf(Command command) => new(Width / 2f + ((int)command - 1) * 268, CommandY);

    public void BottomButtons()
    {
        Plate("Kit/ButtonYellow", BattleButton, new Vector2(380, 160));
        Text(BattleText, BattleButton - new Vector2(0, 8), 70, room: 320);
        Plate("Kit/ButtonBlue", InventoryButton, new Vector2(260, 160));
        Icon("Icon/Bag", InventoryButton - new Vector2(0, 56), 124);
        Text(InventoryText, InventoryButton + new Vector2(0, 24), 40, room: 220);
    }

    /// <summary>The open inventory with up to four cards of common creatures.</summary>
    public void Strip(params Creature[] cards)
    {
        // The bar reaches from y = 300 to 820, so its lower border falls outside the picture's
        // height of 760.
        Plate("Kit/Bar", new Vector2(Width / 2f, 560), new Vector2(Width, 520));
        Icon("Icon/Bag", new Vector2(66, 346), 64);
        Text(InventoryText, new Vector2(196, 346), 38, room: 180);
        foreach (var (slot, creature) in cards.Index())
        {
            var center = PlaceOfCard(slot);
            Draw(props.Sprite("Ingame/Slot_Vorn_G").Image, center, new Vector2(184, 230));
            Draw(props.PortraitOf(creature), center - new Vector2(0, 22), new Vector2(166));
            Stars(creature.Tier, center + new Vector2(0, 72));
        }

        foreach (var (index, (face, icon, textId)) in Commands.Index())
        {
            var center = PlaceOf((Command)index);
            Plate(face, center, new Vector2(262, 112));
            Icon(icon, center - new Vector2(84, 6), 58);
            Text(textId, center + new Vector2(28, -6), 34, room: 164);
        }
    }

    public void Stars(int count, Vector2 center)
    {
        // The row stays centred for any count: two stars are offset by -22 and 22, three by -44, 0
        // and 44.
        for (int star = 0; star < count; star++)
            Icon("Ingame/Battle_Icon_star", center + new Vector2((star - (count - 1) / 2f) * 44, 0), 56);
    }

    /// <summary>The glitter round something that has just been merged.</summary>
    public void Sparkles(Vector2 center)
    {
        Icon("Kit/Sparkle", center + new Vector2(-92, -70), 84);
        Icon("Kit/Sparkle", center + new Vector2(96, -24), 60);
        Icon("Kit/Sparkle", center + new Vector2(-76, 46), 44);
    }
}
