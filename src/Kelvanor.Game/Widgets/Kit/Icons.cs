/*
 * Gives layouts the resource paths of icon sprites as compile-time constants. A path goes to
 * View.Picture, View.Icon or View.IconButton, whose Load hands it to Resources.Load and throws an
 * ArgumentException when no sprite is found, so a wrong path shows up as soon as its widget is
 * built. MedalOf chooses a path by rank, and its null passes through Load as a picture without a
 * sprite.
 */
namespace Kelvanor.Game.Widgets;

/// <summary>The paths of the icons.</summary>
public static class Icons
{
    /// <summary>
    /// Resources.Load looks the path up as written, "Commom" included, so a new spelling here needs
    /// an asset of the same name.
    /// </summary>
    public const string Gold = "UITexture/Common/Commom_Icon_Gold";
    /// <summary>
    /// CrystalButton draws this beside the price; for a price of 0 Formats.Price gives an empty
    /// text, so the icon stands alone.
    /// </summary>
    public const string Crystal = "UITexture/Common/Commom_Icon_Crystal";
    public const string BasicEgg = "UITexture/public/Ingame_Item_Random";

    /// <summary>
    /// Folder comes before the sprite's name here and below, which makes this "UITexture/Icon/Ad".
    /// </summary>
    public const string Ad = Folder + "Ad";
    public const string AdBalloon = Folder + "AdBalloon";
    public const string Add = Folder + "Add";
    public const string Arena = Folder + "Arena";
    public const string Army = Folder + "Army";
    public const string Attack = Folder + "Attack";
    public const string Attendance = Folder + "Attendance";
    public const string Auto = Folder + "Auto";
    public const string Back = Folder + "Back";
    public const string Bag = Folder + "Bag";
    public const string Bell = Folder + "Bell";
    public const string Book = Folder + "Book";
    public const string Challenge = Folder + "Challenge";
    public const string Check = Folder + "Check";
    public const string Clock = Folder + "Clock";
    /// <summary>
    /// IconButton names its button after the last part of the path, so a close button is named
    /// "Close", and renaming the sprite renames the button.
    /// </summary>
    public const string Close = Folder + "Close";
    public const string Crown = Folder + "Crown";
    public const string Down = Folder + "Down";
    public const string Egg = Folder + "Egg";
    public const string EggCracked = Folder + "EggCracked";
    public const string Flag = Folder + "Flag";
    public const string Footprint = Folder + "Footprint";
    public const string Gift = Folder + "Gift";
    public const string Globe = Folder + "Globe";
    public const string Guest = Folder + "Guest";
    public const string Hand = Folder + "Hand";
    public const string Health = Folder + "Health";
    public const string Help = Folder + "Help";
    public const string Home = Folder + "Home";
    public const string IdleChest = Folder + "IdleChest";
    public const string IdleChestOpen = Folder + "IdleChestOpen";
    public const string Lock = Folder + "Lock";
    public const string Logout = Folder + "Logout";
    public const string Mail = Folder + "Mail";
    /// <summary>
    /// MedalOf gives this for rank 1; ranks 0 and 4 both give null.
    /// </summary>
    public const string Medal1 = Folder + "Medal1";
    public const string Medal2 = Folder + "Medal2";
    public const string Medal3 = Folder + "Medal3";
    public const string Merge = Folder + "Merge";
    public const string Missions = Folder + "Missions";
    public const string Music = Folder + "Music";
    public const string NestEmpty = Folder + "NestEmpty";
    public const string New = Folder + "New";
    public const string Next = Folder + "Next";
    public const string Pause = Folder + "Pause";
    public const string Pencil = Folder + "Pencil";
    public const string Play = Folder + "Play";
    public const string Plus = Folder + "Plus";
    public const string Power = Folder + "Power";
    public const string Range = Folder + "Range";
    public const string Ranged = Folder + "Ranged";
    public const string RangedBadge = Folder + "RangedBadge";
    public const string Ranking = Folder + "Ranking";
    public const string Recall = Folder + "Recall";
    public const string Scroll = Folder + "Scroll";
    public const string Sell = Folder + "Sell";
    public const string Settings = Folder + "Settings";
    public const string Shield = Folder + "Shield";
    public const string Shop = Folder + "Shop";
    public const string Skull = Folder + "Skull";
    public const string Sound = Folder + "Sound";
    public const string Speed = Folder + "Speed";
    public const string Star = Folder + "Star";
    public const string Support = Folder + "Support";
    public const string Swords = Folder + "Swords";
    public const string Ticket = Folder + "Ticket";
    public const string Trophy = Folder + "Trophy";
    public const string Versus = Folder + "Versus";
    public const string Wave = Folder + "Wave";

    /// <summary>
    /// Names are joined on directly, so the ending slash has to stay. It must also stay a constant,
    /// because the constants built from it would not compile otherwise.
    /// </summary>
    private const string Folder = "UITexture/Icon/";

    /// <summary>Null for a rank that wins none.</summary>
    public static string? MedalOf(int rank) => rank switch { 1 => Medal1, 2 => Medal2, 3 => Medal3, _ => null };
}
