using Kelvanor.Game.Data;

namespace Kelvanor.Game.Widgets;

/// <summary>Keeps a label on one text of the string table, whichever language is loaded.</summary>
public sealed class LocalizedText(Label label, string textId) : Component
{
    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate() => label.Text = LocalManager.GetStr(textId).Replace(@"\n", "\n");
}
