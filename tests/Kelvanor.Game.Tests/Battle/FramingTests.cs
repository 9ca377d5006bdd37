/*
 * Checks that the camera keeps the enemies and the player's tiles visible in the part of the
 * screen that no interface covers. Enter brings up one of four battles, the strip is opened where
 * wanted, and the camera gets time to settle before anything is measured. FreeBand then gives the
 * uncovered heights and OnScreen the rectangle of a model, and the two are compared in screen
 * points, with heights counted from the bottom. Measuring before the wait would catch the strip or
 * the camera on its way.
 */
using Kelvanor.Game.Battle;
using Kelvanor.Game.Battle.TileObject;
using Kelvanor.Game.Data;
using Kelvanor.Game.Net;
using Kelvanor.Game.Tests.Support;
using Kelvanor.Playtest;
using static Kelvanor.Game.Battle.StageManager;

namespace Kelvanor.Game.Tests.Battle;

/// <summary>What the camera shows while the board is arranged, with the real models and the real screen over them.</summary>
public sealed class FramingTests : PilotTest
{
    /// <summary>Long enough for the strip to slide and the camera to come to rest.</summary>
    private const float Settling = 5;

    private const int Embrax5 = 101135, Isleback5 = 101145, Fennik1 = 101011;

    public FramingTests()
    {
        pilot.EnterLobby();
        // The strip needs cards to show and to drag, and nothing else here provides any.
        pilot.Recruit(Journeys.EveryFamily(tier: 1));
    }

    public enum Battle { FirstStage, FirstBoss, LastBoss, Arena }

    private static StageManager Manager => StageManager.GetInstance;

    private static Camera Lens => Scenes.Find<Camera>() ?? throw new InvalidOperationException("The battle has no camera.");

    [Theory]
    [InlineData(Battle.FirstStage, false)]
    [InlineData(Battle.FirstStage, true)]
    [InlineData(Battle.FirstBoss, false)]
    [InlineData(Battle.FirstBoss, true)]
    [InlineData(Battle.LastBoss, false)]
    [InlineData(Battle.LastBoss, true)]
    [InlineData(Battle.Arena, false)]
    [InlineData(Battle.Arena, true)]
    public void Every_enemy_stands_in_sight_between_the_top_bar_and_the_strip_or_the_bottom_row(Battle battle, bool isStripOpen)
    {
        Enter(battle);
        if (isStripOpen)
            pilot.OpenStrip();

        pilot.Wait(Settling);

        var (bottom, top) = FreeBand();
        Assert.NotEmpty(pilot.Stage.EnemyCharacterList);
        Assert.All(pilot.Stage.EnemyCharacterList, enemy =>
        {
            var seen = OnScreen(enemy.Owner);
            // Both the lower left and the upper right corner are tested, so the whole model has to
            // fit and not just its middle.
            Assert.InRange(seen.Y, bottom, top);
            Assert.InRange(seen.Max.Y, bottom, top);
            Assert.InRange(seen.X, 0, Screen.Width);
            Assert.InRange(seen.Max.X, 0, Screen.Width);
        });
    }

    [Theory]
    [InlineData(Battle.FirstStage)]
    [InlineData(Battle.LastBoss)]
    [InlineData(Battle.Arena)]
    public void Cards_of_the_open_strip_reach_every_corner_of_the_grid(Battle battle)
    {
        Enter(battle);
        pilot.OpenStrip();
        pilot.Wait(Settling);

        var (bottom, top) = FreeBand();
        // Tiles count from 1 to 100. The middle of a tile is enough here, since that is where a
        // card is dropped.
        Assert.All(Enumerable.Range(1, 100), tile =>
        {
            var middle = pilot.OverTile(tile);
            Assert.InRange(middle.Y, bottom, top);
            Assert.InRange(middle.X, 0, Screen.Width);
        });

        int[] corners = [1, 10, 91, 100];
        // The first card is looked up again for each corner, because the strip changes when a card
        // has been placed.
        foreach (int tile in corners)
            pilot.DragCard(pilot.StripCards[0], pilot.OverTile(tile));

        var board = pilot.Find<TileMapManager>();
        Assert.All(corners, tile => Assert.NotNull(board.GetTileObject(Tile.TileType.Player, tile)?.OnTileCharacterObject));
    }

    [Fact]
    public void Camera_keeps_its_start_unless_that_hides_an_enemy()
    {
        pilot.JumpToStage(1, 1);
        // Taken before any waiting, so that a camera that drifts away afterwards is noticed.
        var start = Lens.Owner.Position;
        pilot.Wait(Settling);
        Assert.Equal(start, Lens.Owner.Position);

        pilot.OpenStrip();
        pilot.Wait(Settling);
        // The rise must exceed one unit, so a tiny correction does not pass for the move that is
        // needed.
        Assert.True(Lens.Owner.Position.Y > start.Y + 1, "The open strip's steeper view would hide both enemies.");
    }

    /// <summary>The screen heights between which nothing of the screen covers the field.</summary>
    private (float Bottom, float Top) FreeBand()
    {
        // The open strip is the cover if there is one, otherwise the bottom bar. Its highest
        // visible edge becomes the lower limit, and without a cover that limit is 0. A cover with
        // no element left after the filter would make Max throw.
        var screen = pilot.BattleScreen;
        var cover = screen.IsOpenInventory
            ? screen.Inventory.Root
            : Scenes.Find(IngameUIController.CanvasesName)?.FindChild(IngameUIController.BottomBarName) as Element;
        float bottom = cover?.SelfAndDescendants().OfType<Element>()
            .Where(element => element.IsActiveInHierarchy && !IsInsideScroll(element))
            .Max(element => element.ScreenRect.Max.Y) ?? 0;
        return (bottom, screen.TopBarBottom);

        // The cards of a list reach beyond it, where they are cut off.
        static bool IsInsideScroll(SceneObject element) => element.Parent is { } parent
            && (parent is Element { Clips: true } || IsInsideScroll(parent));
    }

    /// <summary>The screen rectangle round the box that holds a model at rest.</summary>
    private static Rect OnScreen(SceneObject model)
    {
        // Takes the mesh bounds and the renderer's own placement, so poses of an animation do not
        // change the result.
        var renderer = model.GetInChildren<MeshRenderer>() ?? throw new InvalidOperationException($"{model} is not drawn.");
        var (min, max, placement) = (renderer.Model.Mesh.Min, renderer.Model.Mesh.Max, renderer.Owner.LocalToWorld);
        // Numbers 0 to 7 choose one end of each axis. Corner 5 is odd, so max X; 5 / 2 % 2 is 0,
        // so min Y; and it is not below 4, so max Z. All eight are projected because perspective
        // can make any of them the outermost.
        Vector2[] corners =
        [
            .. Enumerable.Range(0, 8).Select(corner => Lens.WorldToScreenPoint(Vector3.Transform(
                new Vector3(corner % 2 == 0 ? min.X : max.X, corner / 2 % 2 == 0 ? min.Y : max.Y, corner < 4 ? min.Z : max.Z),
                placement)).AsVector2()),
        ];
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private void Enter(Battle battle)
    {
        switch (battle)
        {
            case Battle.FirstStage:
                pilot.JumpToStage(1, 1);
                break;
            case Battle.FirstBoss:
                pilot.JumpToStage(1, GameData.stageData.GetStageCount(1));
                break;
            case Battle.LastBoss:
                // The highest map number in the table is used, so added maps are covered without a
                // change here.
                int lastMap = GameData.stageData.stages.Max(row => row.map);
                pilot.JumpToStage(lastMap, GameData.stageData.GetStageCount(lastMap));
                break;
            case Battle.Arena:
                // The largest units there are, anchored on the opponent's back row at the far end of the field.
                var decks = new AllDecks();
                decks.Main.deckDatas =
                [
                    new DeckData(1, Embrax5, 1, 9), new DeckData(2, Isleback5, 6, 9),
                    new DeckData(3, Fennik1, 0, 9), new DeckData(4, Fennik1, 9, 9), new DeckData(5, Fennik1, 4, 0),
                ];
                // Opponent, rank and mode are set before the scene loads, so that they are in
                // place when the battle starts up. The line-up travels as JSON inside the user
                // record.
                Manager.ArenaTargetUserInfo = new PvPUser { deck = Json.Write(decks) };
                Manager.ArenaTargetUserRankInfo = new RankingGamebase();
                Manager.ModeType = StageModeType.Arena;
                Scenes.Load(SceneName.PlayStage);
                pilot.AwaitBattle();
                // The intro has to be over before the camera and the strip are judged.
                pilot.WaitOutVersusIntro();
                break;
        }
    }
}
