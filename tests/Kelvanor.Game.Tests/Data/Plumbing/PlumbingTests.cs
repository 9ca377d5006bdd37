using Kelvanor.Game.Data;
using Kelvanor.Game.Tests.Support;

namespace Kelvanor.Game.Tests.Data;

public sealed class PlumbingTests : HubTest
{
    [Fact]
    public void Scene_change_drops_the_answer_but_not_the_request_and_the_next_scene_gets_a_new_runner()
    {
        LogIn();
        int answers = 0;
        GameData.GetMailCountFromServer((_, _) => answers++);
        LoadEmptyScene();
        Assert.Equal((1, 0), (Settle().Count, answers));

        GameData.GetMailCountFromServer((_, _) => answers++);
        Settle();
        Assert.Equal(1, answers);
    }

    [Fact]
    public void Singleton_placed_in_a_scene_ends_with_it_and_one_made_on_demand_lives_on()
    {
        var placed = new SceneObject().Add(new Lone());
        Assert.Same(placed, Lone.GetInstance);

        LoadEmptyScene();
        var made = Lone.GetInstance;
        LoadEmptyScene();

        Assert.Equal((made, "Lone_singleton"), (Lone.GetInstance, made.Owner.Name));
        Assert.NotSame(placed, made);
    }

    [Fact]
    public void Cache_makes_a_new_object_each_time_and_remembers_only_what_exists_once_in_any_letter_case()
    {
        Resources.RegisterTemplate("prefab/Thing", () => new SceneObject());
        var cache = ResourceManager.GetInstance;

        Assert.NotSame(cache.CreateFromPath("prefab/Thing"), cache.CreateFromPath("PREFAB/thing"));
        Assert.Null(cache.CreateFromPath("prefab/Nothing"));
        Assert.Equal(["prefab/Thing"], cache.ResourceContainer.Keys);
        Assert.Null(cache.CreateFromPath("json/items"));
    }

    [Fact]
    public void Unknown_text_and_unreadable_table_give_none()
    {
        Assert.Equal(("None", "None"), (LocalManager.GetStr("no such id"), LocalManager.GetStr(null)));

        Resources.Register("json/Localization_en", new byte[17]);
        LocalManager.LoadLocalizedText(isForceReload: true);
        Assert.Equal("None", LocalManager.GetStr(TextId.Ok));
    }

    private static void LoadEmptyScene()
    {
        Scenes.Register("empty", () => { });
        Scenes.Load("empty");
        Runtime.Current.Step();
    }

    private sealed class Lone : SceneSingleton<Lone>;
}
