/*
 * Checks what becomes of server answers when the scene that asked has gone, and how singletons,
 * cached resources and texts behave. The scene tests send a request, replace the scene and only
 * then let Settle deliver the answer. Changes to the player's data still happen, while callbacks
 * of the old scene are skipped. The login record is the exception and is dropped.
 */
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Tests.Support;

namespace Kelvanor.Game.Tests.Data;

public sealed class PlumbingTests : HubTest
{
    [Fact]
    public void Scene_change_skips_the_callback_but_neither_the_request_nor_its_answer_to_the_hub()
    {
        LogIn();
        Server.Answer("mail/count/", """{"mailCount":4}""");
        int answers = 0;
        GameData.GetMailCountFromServer((_, _) => answers++);
        LoadEmptyScene();
        // The request was sent once and the hub took the count of 4, but the callback did not run.
        Assert.Equal((1, 0, 4), (Settle().Count, answers, GameData.mailCount));

        // Asked and answered within one scene, the same kind of callback does run.
        GameData.GetMailCountFromServer((_, _) => answers++);
        Settle();
        Assert.Equal(1, answers);
    }

    [Fact]
    public void Purchase_and_mail_answered_after_a_scene_change_take_the_price_and_grant_the_unit_without_the_screens()
    {
        LogIn();
        int screenCalls = 0;
        GameData.mailActionCallback = (_, _) => screenCalls++;
        GameData.mailList = new MailList { mailList = [new() { idx = 5, attach_type = 1, item_code = SampleTables.Fox1, item_count = 1 }] };
        var egg = new ShopItem { payType = GameData.SHOP_PAYTYPE_CASH, price = 300 };

        // Both requests must be under way before the scene changes, or the late answers would not
        // be tested.
        Assert.True(GameData.ReceiveMail(5, (_, _) => screenCalls++));
        Assert.True(GameData.PurchaseItem((_, _) => screenCalls++, egg, 1));
        LoadEmptyScene();
        var sent = Settle();

        // The egg takes 300 of the 1,000 cash and the mail adds its single unit. None of the three
        // callbacks, including mailActionCallback, has run.
        Assert.Equal((700, SampleTables.Fox1, 0), (GameData.cash, GameData.myArmy.armyDatas.Single().characterIndex, screenCalls));
        Assert.Contains(sent, request => request.Path.StartsWith("users/inventory/", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("1", "Fox", 500)]
    [InlineData("0", "", 1000)] // the name is taken: nothing changes hands
    public void Nickname_answered_after_a_scene_change_is_the_players_and_its_price_is_taken(
        string answer, string nickname, long cash)
    {
        LogIn();
        Server.Answer("users/changeNick/", answer);
        int screenCalls = 0;
        GameData.ChangeUserNickname(_ => screenCalls++, "Fox", GameData.PRICE_NICKCHANGE_CASH);
        LoadEmptyScene();
        Settle();

        // Only an accepted name costs the 500; a refused one leaves userNick and the 1,000 cash as
        // they were.
        Assert.Equal((nickname, cash, 0), (GameData.userNick ?? "", GameData.cash, screenCalls));
    }

    [Fact]
    public void Record_that_arrives_after_the_login_screen_has_gone_is_dropped()
    {
        LogIn();
        // These 5 coins are the marker: a record taken over late would overwrite them.
        GameData.EarnCoin(5);
        GameData.GetUserInfoFromServer(null);
        LoadEmptyScene();
        Settle();

        Assert.Equal(10_005, GameData.coin);
    }

    [Fact]
    public void Singleton_placed_in_a_scene_ends_with_it_and_one_made_on_demand_lives_on()
    {
        // GetInstance must find the placed object and not create a second one.
        var placed = new SceneObject().Add(new Lone());
        Assert.Same(placed, Lone.GetInstance);

        LoadEmptyScene();
        var made = Lone.GetInstance;
        // The second scene change is the real check, since the instance made on demand has to
        // survive it.
        LoadEmptyScene();

        Assert.Equal((made, "Lone_singleton"), (Lone.GetInstance, made.Owner.Name));
        Assert.NotSame(placed, made);
    }

    [Fact]
    public void Cache_makes_a_new_object_each_time_and_remembers_only_what_exists_once_in_any_letter_case()
    {
        Resources.RegisterTemplate("prefab/Thing", () => new SceneObject());
        var cache = ResourceManager.GetInstance;

        // Both spellings lead to one cache entry, kept under the first, yet each call builds its
        // own object.
        Assert.NotSame(cache.CreateFromPath("prefab/Thing"), cache.CreateFromPath("PREFAB/thing"));
        Assert.Null(cache.CreateFromPath("prefab/Nothing"));
        // The failed lookup of "prefab/Nothing" has left no entry behind.
        Assert.Equal(["prefab/Thing"], cache.ResourceContainer.Keys);
        Assert.Null(cache.CreateFromPath("json/items"));
    }

    [Fact]
    public void Unknown_text_and_unreadable_table_give_none()
    {
        Assert.Equal(("None", "None"), (LocalManager.GetStr("no such id"), LocalManager.GetStr(null)));

        // Seventeen zero bytes are no readable table. The forced reload must not throw, and
        // afterwards a regular id gives "None" just as an unknown one does.
        Resources.Register("json/Localization_en", new byte[17]);
        LocalManager.LoadLocalizedText(isForceReload: true);
        Assert.Equal("None", LocalManager.GetStr(TextId.Ok));
    }

    private static void LoadEmptyScene()
    {
        Scenes.Register("empty", () => { });
        Scenes.Load("empty");
        // Loading is followed by one step of the runtime, so the old scene has gone when the
        // caller continues.
        Runtime.Current.Step();
    }

    /// <summary>
    /// The type is private to these tests, so no other code can have created its instance
    /// beforehand.
    /// </summary>
    private sealed class Lone : SceneSingleton<Lone>;
}
