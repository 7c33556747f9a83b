using PopVoyage.Game.Content.Data;
using PopVoyage.Game.Core;

namespace PopVoyage.Game.Popups;

/// <summary>The back key in a level: it opens the settings popup during play and steps back out of it and of the quit popup.</summary>
public sealed partial class UIPopupController
{
    protected override void Update()
    {
        if (!KeyBindings.Of(Host).WentDown(Host.Input, PlayerAction.Back)) return;
        switch (showPopup)
        {
            case ShowPopup.None when GameState.state == GameState.State.Ingame:
                DoShowPopup(ShowPopup.Settings, true);
                break;
            case ShowPopup.Settings:
                DoHidePopup(ShowPopup.Settings, true);
                break;
            case ShowPopup.QuitLevel:
                GetPopup<UIPopupQuitLevel>(ShowPopup.QuitLevel)?.BtnPlayOnQuitLevel();
                break;
        }
    }
}
