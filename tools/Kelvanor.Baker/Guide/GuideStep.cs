using System.Text.Json.Nodes;
using Kelvanor.Baker.Models;

namespace Kelvanor.Baker.Guide;

/// <summary>
/// Paints the pages of the picture guide from the game's own models, sprites and texts, once for each language.
/// </summary>
public sealed class GuideStep : IBakeStep
{
    private static readonly (string Table, string Suffix)[] Languages =
        [("content/json/Localization_kr.json", ""), ("content/json/Localization_en.json", "En")];

    public IEnumerable<string> Inputs =>
    [
        .. Languages.Select(language => language.Table), $"content/{Props.Sprites}", .. new CreatureStep().Inputs,
        "tools/Kelvanor.Baker/Guide", "tools/Kelvanor.Baker/Sprites", "src/Kelvanor.Engine/Text/Fonts.cs",
    ];

    public void Bake(BakeContext context)
    {
        var props = new Props(context.Repository);
        foreach (var (table, suffix) in Languages)
        {
            string file = Path.Combine(context.Repository, table);
            var texts = BakeException.Blame(file, () => ReadTexts(file));

            // The props answer for their own sources, which leaves a missing text as what can go wrong here.
            Parallel.ForEach(GuidePages.All, page => BakeException.Blame(file, () =>
            {
                using var easel = new Easel(props, texts);
                page.Paint(easel);
                context.Write($"UITexture/Lobby/Help_Img_Merge{page.Topic}_{page.Number}{suffix}.png", easel.ToPng());
            }));
        }
    }

    private static Dictionary<string, string> ReadTexts(string file) =>
        JsonNode.Parse(File.ReadAllText(file))?["items"]?.AsArray()
            .ToDictionary(item => $"{item?["key"]}", item => $"{item?["value"]}") ?? [];
}
