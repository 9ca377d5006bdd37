/*
 * Gives the board, the units and the battle loop a controller to call, with most calls having no
 * effect. Build adds it to a scene object named after the type, and Find searches for that same
 * name, so Find returns null until Build has run. Its one active task is to pass the release of
 * the pointer on to the tile map.
 */
using Kelvanor.Game.Data;

namespace Kelvanor.Game.Battle;

// Placeholders for the in-battle screen, which replaces this file: what the board, the units and the loop call on it.
public sealed class IngameUIController : Component
{
    public bool isOpenInventory;

    public ArmyUIController ArmyController { get; } = new();

    /// <summary>
    /// Units add their bar here in CreateHpBar and take it off again in RemoveHpBar.
    /// </summary>
    public List<HPSlider> CharacterHPSliderList { get; } = [];

    public static IngameUIController? Find() => Scenes.Find(nameof(IngameUIController))?.Get<IngameUIController>();

    public static void Build(PlayStage stage) => new SceneObject(nameof(IngameUIController)).Add(new IngameUIController());

    public void ShowCombatPower(bool isShown) { }

    public void ShowSimplePopup(string strMessage) { }

    public void RefreshDeckUI(int currentSlotIndex) { }

    public void UpdateInvenTitleUnitCount() { }

    public void OpenWaveCount() { }

    public void OpenWaveCleard() { }

    public void CreateArenaLoading() { }

    protected override void Update()
    {
        // GetTileMap gives null when no battle board is loaded, and the release is then dropped.
        if (Input.PointerReleased)
            StageManager.GetInstance.GetTileMap()?.InvenMouseButtonUpEvent();
    }
}

public sealed class ArmyUIController
{
    public void InitInventory(int DeckIndex) { }

    public void AddInvenItem(ArmyData army) { }

    public void DeleteInvenItem(ArmyData army) { }
}

public sealed class HPSlider : Component
{
    public SceneObject? targetTransform;

    public void InitSlider(int maxHP) { }

    public void SetHP(int HP) { }
}

public sealed class BossHPBar : Component
{
    public bool SetHpBarTarget(Character? TargetCharacter) => TargetCharacter is not null;
}

public sealed class WorldUI : Component
{
    public void InitUI(Canvas uicanvas, SceneObject target) { }
}
