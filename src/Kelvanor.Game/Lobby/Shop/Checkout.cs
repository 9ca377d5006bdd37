using Kelvanor.Game.Data;
using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Lobby;

/// <summary>
/// Sends the lobby's orders to the server. A price is taken only with the answer, so until that has come the same crystals,
/// and the same deal, could be spent again: nothing else is to be sold while <see cref="IsBusy"/>.
/// </summary>
public sealed class Checkout(MainLobbyUIController frame)
{
    /// <summary>What is on order: a shop row, or nothing for a new nickname.</summary>
    private ShopItem? ordered;

    public bool IsBusy { get; private set; }

    /// <summary>For the button that buys <paramref name="item"/>.</summary>
    public Awaiting StateOf(ShopItem? item) => !IsBusy
        ? Awaiting.Nothing
        : item is not null && item.shopIndex == ordered?.shopIndex ? Awaiting.Itself : Awaiting.Another;

    /// <summary>For a button that orders nothing from the server, but may not be used while an order waits.</summary>
    public Awaiting AnyOrder => IsBusy ? Awaiting.Another : Awaiting.Nothing;

    /// <summary>For the button that orders a new nickname.</summary>
    public Awaiting NicknameState => !IsBusy ? Awaiting.Nothing : ordered is null ? Awaiting.Itself : Awaiting.Another;

    public void Order(ShopItem? item, Action<WebRequest, ShopItem> answered)
    {
        if (IsBusy)
            return;

        ordered = item;
        IsBusy = item is not null && GameData.PurchaseItem(Finish, item, 1);

        void Finish(WebRequest request, ShopItem ordered)
        {
            IsBusy = false;
            answered(request, ordered);
            frame.IsNeedUpdateTopUI = true;
            if (!request.Failed)
                frame.CenterUIHome.CheckMailCount();
        }
    }

    public void OrderNickname(string nickname, Action<WebRequest> answered)
    {
        if (IsBusy)
            return;

        (IsBusy, ordered) = (true, null);
        GameData.ChangeUserNickname(Finish, nickname, GameData.PRICE_NICKCHANGE_CASH);

        void Finish(WebRequest request)
        {
            IsBusy = false;
            answered(request);
        }
    }

    /// <summary>Orders a pack that is sold for crystals, or says in <paramref name="box"/> that there are too few.</summary>
    public void OrderPack(ShopItem item, PopupSimple box, Action<WebRequest, ShopItem> answered)
    {
        if (IsBusy || item.payType != GameData.SHOP_PAYTYPE_CASH)
            return;

        if (item.price <= GameData.cash)
            Order(item, answered);
        else
            box.Tell(TextId.NotEnoughCrystals);
    }
}
