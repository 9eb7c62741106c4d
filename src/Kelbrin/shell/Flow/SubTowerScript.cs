using System.Collections;

namespace Kelbrin.Shell;

/// <summary>The scene loaders: direct loads and the delayed background loaders every screen uses.</summary>
public sealed class SubTowerScript : Behaviour
{
    public static SubTowerScript? subTowerScript;

    public void LoadMain()
    {
    }

    public void LoadTutorial()
    {
    }

    public void LoadSelectCamp()
    {
    }

    public void LoadBattleStage()
    {
    }

    public void LoadSelectStage()
    {
    }

    public void LoadMainOnSelectStage()
    {
    }

    public void LoadMain_OnMain()
    {
    }

    public void LoadMainAlarm()
    {
    }

    public void LoadMainAlarm2()
    {
    }

    public void LoadMainName()
    {
    }

    public void Load_Trailler()
    {
    }

    public IEnumerator loadScene_main(float delay)
    {
        yield break;
    }

    public IEnumerator loadScene_inventory(float delay)
    {
        yield break;
    }

    public IEnumerator loadScene_book(float delay)
    {
        yield break;
    }

    public IEnumerator loadScene_shop(float delay)
    {
        yield break;
    }

    public IEnumerator loadScene_battle(float delay)
    {
        yield break;
    }

    public IEnumerator loadScene_setting(float delay)
    {
        yield break;
    }

    public IEnumerator loadScene_nest(float delay)
    {
        yield break;
    }
}
