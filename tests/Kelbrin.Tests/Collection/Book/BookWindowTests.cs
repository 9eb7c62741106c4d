using Kelbrin.Collection;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Collection.Book;

/// <summary>The main screen's book window: the book move of a button beside the window maker makes and shows it with
/// the same grid "Book_Panel" and large panel as the "Book" screen, the dinosaur on screen is in it, and its close
/// button hides it.</summary>
[Collection(GameCollection.Name)]
public sealed class BookWindowTests
{
    private const string Window = "MainCanvas/BookAll/active/book(Clone)";

    [Fact]
    public void The_book_move_opens_the_window_with_the_dinosaur_on_screen_open_in_its_grid()
    {
        using var w = new MainWorld(withContent: true).Boot(s => s.bookChar![3] = true);
        w.Enter();
        var species = w.State.dinosSpecies[w.State.invennumberShared];
        Assert.True(w.State.bookChar[species]);

        MainWorld.Find("SceneManagers").AddComponent<IfBtnClicked>().GoBook();
        w.Host.RunFrames(1);

        var window = MainWorld.Find(Window);
        Assert.True(window.activeSelf);
        var grid = MainWorld.Find(Window + "/BookScroll/Book_Panel");
        Assert.Equal(ControlTowerScript.BookSize, grid.transform.childCount);
        Assert.Same(grid.GetComponent<DinoBookManager>(), DinoBookManager.instance);
        var icons = Z_SpeciesManager.instance!;
        Image Cell(int n) => grid.transform.GetChild(n).GetComponent<Image>()!;
        Assert.Equal((icons.BookIcon_open[species], icons.BookIcon_open[3], icons.BookIcon_closed[4]), (Cell(species).sprite, Cell(3).sprite, Cell(4).sprite));

        BookWorlds.Press(w, "Book_Panel/Cell3");
        Assert.Equal(Z_DataBase.instance!.DinoSpec(3).name_s, Z_BookBigInfo.instance!.DinoName!.text);

        w.Click(MainWorld.Find(Window + "/CloseBtn"));
        Assert.False(window.activeSelf);
    }
}
