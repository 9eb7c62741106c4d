/*
 * Checks that both the text font and the title font of each language can draw the exit dialog's
 * words. The words are walked language by language, and the characters a font lacks are gathered
 * into one list, so a single failure names them all.
 */
using Kelbrin.Content.Scenes;

namespace Kelbrin.Tests.Shell;

/// <summary>The exit dialog's own words (not rows of the translation table, so the font cut does not see them).</summary>
[Collection(GameCollection.Name)]
public sealed class ExitDialogWordsTests
{
    [Fact]
    public void Every_word_of_the_exit_dialog_is_drawn_by_the_fonts_of_its_language()
    {
        using var w = new NoticeWorld();
        var missing = new List<string>();
        foreach (var texts in ExitDialog.AllWords)
        {
            Assert.Equal(10, texts.Length);
            for (var language = 0; language < texts.Length; language++)
            {
                // Must come before the fonts are fetched, since they are chosen by the state's
                // language. The index in the array is the language number.
                w.Game.State.language = language;
                foreach (var font in new[] { w.Game.State.TranslateFont()!, w.Game.State.TranslateTitleFont()! })
                {
                    // Runes are whole code points, so a character stored as two chars is looked up
                    // once and correctly.
                    foreach (var rune in texts[language].EnumerateRunes())
                    {
                        if (!System.Text.Rune.IsWhiteSpace(rune) && !font.HasCharacter(rune.Value))
                        {
                            missing.Add($"{language} {texts[language]} '{rune}' ({font.name})");
                        }
                    }
                }
            }
        }

        Assert.True(missing.Count == 0, string.Join("\n", missing.Distinct()));
    }
}
