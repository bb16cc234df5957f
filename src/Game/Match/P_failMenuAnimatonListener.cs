using Chromabrawl.Engine;

namespace Chromabrawl.Game.Match;

/// <summary>On the save-me dialog's animated object: the end of its animation closes the dialog as the close button does.</summary>
public sealed class P_failMenuAnimatonListener : Component
{
    public P_SaveMeDialogListener? Manager;

    public void AnimationListener() => Manager?.closeButtonClicked();
}
