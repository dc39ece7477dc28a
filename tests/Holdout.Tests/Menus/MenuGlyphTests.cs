/*
 * Launches to the menu with a recording font library and fails if a text under the canvas holds a
 * character that was never handed over for preparation. The recorder has to be registered before
 * the launch, or it would miss what is prepared on the way to the menu.
 */
using Holdout.Core;
using Holdout.Engine.Scenes;
using Holdout.Engine.UI;
using Holdout.Engine.UI.Typography;

namespace Holdout.Tests.Menus;

public class MenuGlyphTests
{
    // Records what the game hands the fonts, as the window's font library would receive it.
    private sealed class RecordingFonts : IFontLibrary
    {
        public readonly HashSet<int> Prepared = new();
        public void Prepare(IEnumerable<string> allTexts) => Add(allTexts);
        public void Prepare(string languageCode, IEnumerable<string> texts) => Add(texts);
        public bool Supports(string languageCode) => true;
        public bool Supports(FontScript script) => true;

        private void Add(IEnumerable<string> texts)
        {
            // A surrogate pair takes two chars but is one character, so it is stored as a single
            // code point to match the runes compared below.
            foreach (var t in texts)
                for (int i = 0; i < t.Length; i += char.IsSurrogatePair(t, i) ? 2 : 1) Prepared.Add(char.ConvertToUtf32(t, i));
        }
    }

    [Fact]
    public void Every_character_the_menu_draws_was_handed_to_the_fonts_before_it_shows()
    {
        using var g = new GameHarness();
        var fonts = new RecordingFonts();
        g.World.SetService<IFontLibrary>(fonts);
        g.Launch_To_Menu();

        var texts = new List<Text>();
        GameObject.Find(GameObjectNames.Canvas).GetComponentsInChildren(texts, true);
        // With no texts found, the check below would pass without testing anything.
        Assert.NotEmpty(texts);
        // Characters up to 0x7E, the printable ASCII range, are not checked.
        var unprepared = texts
            .SelectMany(t => t.Value.EnumerateRunes().Select(r => (t.Name, r.Value)))
            .Where(x => x.Value > 0x7E && !fonts.Prepared.Contains(x.Value))
            .Select(x => $"{x.Name}: U+{x.Value:X4}")
            .Distinct()
            .ToList();
        Assert.Empty(unprepared);
    }
}
