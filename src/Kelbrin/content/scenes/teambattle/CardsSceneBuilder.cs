using Kelbrin.Content.Scenes.TeamBattle;
using Kelbrin.Shell;
using Kelbrin.TeamBattle;
using Kelbrin.TeamBattle.Cards;

namespace Kelbrin.Content.Scenes;

/// <summary>
/// The scene "Z_Cards": the card layer's cards. On the left the five rarity rows of cards in a scrolling view; on the
/// right the detail panel of the selected card with its upgrade button. The scene holds its own keeper of the card
/// records, which loads them as the screen opens and writes them when it closes. The back button leads to the card
/// layer's main screen where the game has one, else to the main screen.
/// </summary>
public static class CardsSceneBuilder
{
    public const string Name = "Z_Cards";

    public static void Build()
    {
        var canvas = ScreenFrame.Build(ScreenTexts.In(CardTexts.Title));
        if (GameScenes.Create().IndexOf(Z_MainSceneManager.MainScene) >= 0)
        {
            ScreenFrame.BackButton(canvas, canvas.gameObject.AddComponent<Z_MainSceneManager>(), nameof(Z_MainSceneManager.GO_ZMAIN));
        }
        else
        {
            ScreenFrame.BackButton(canvas, canvas.gameObject.AddComponent<ScreenExits>(), nameof(ScreenExits.ToMain));
        }

        new GameObject(nameof(Z_SaveNLoad)).AddComponent<Z_SaveNLoad>();
        new GameObject(nameof(Z_CharacterSpawnManager)).AddComponent<Z_CharacterSpawnManager>();
        var alarms = CardNotices.Build(canvas);

        CardPanel.Build(canvas, new Vector2(330f, -40f));
        CardGrid.Build(canvas, new Vector2(-300f, -40f), new Vector2(600f, 560f));
        alarms.transform.SetAsLastSibling();
    }
}
