using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>The screen moves of the main and secondary screens (enter sound, loading overlay, delayed background
/// load) and the small buttons of the same screens.</summary>
public sealed class ExtraFunction : Behaviour
{
    /// <summary>The label of the auto-fire button.</summary>
    public Text? AutoOnOffTxt;

    public void GoMainScene()
    {
    }

    public void GoNest()
    {
    }

    public void GoBook()
    {
    }

    public void GoInventory()
    {
    }

    public void GoSetting()
    {
    }

    public void GoShop()
    {
    }

    public void Xbtn()
    {
    }

    public void GoMainScene_Hatched()
    {
    }

    public void SetActiveFalse(GameObject obj)
    {
    }

    public void camShakeChange()
    {
    }

    public void camShakeGoShop()
    {
    }

    public void camShakeOutShop()
    {
    }

    public void AutoOnOff()
    {
    }

    public void SaveDinosInfo_Inven()
    {
    }

    public void Q_Mark()
    {
    }

    public void MapFromHome()
    {
    }

    public void RANKINGBTN()
    {
    }

    public void ScreenShot()
    {
    }

    public void OPENURL(string openurl)
    {
    }

    public void downloadFathomreach()
    {
    }

    public void DOWNLOAD_Sallowby()
    {
    }
}
