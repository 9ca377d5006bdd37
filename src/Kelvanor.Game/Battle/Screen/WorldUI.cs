using Kelvanor.Game.Widgets;

namespace Kelvanor.Game.Battle;

/// <summary>The bow that marks a ranged unit while the board is arranged.</summary>
[ViewTemplate("prefab/RangeArrow")]
public sealed class WorldUI : UnitFollower
{
    public WorldUI() => Layout(Stack(CharacterArt.RangedMark(96).At(Anchor.Center, 60, -36)).Size(88));

    public void InitUI(Canvas uicanvas, SceneObject target)
    {
        Owner.SetParent(uicanvas);
        Owner.LocalScale /= 2;
        targetTransform = target;
    }
}
