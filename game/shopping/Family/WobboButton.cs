using Engine.Core;
using Engine.Skeletons;

/// <summary>One role of the role dialogue: the boy as the pirate or as the helper, who cheers when chosen.</summary>
public sealed class WobboButton : Component
{
    public SwitchPersonge? controller;
    public bool badWobbo;
    public string _animationNameBad = "chosen_pirat";
    public string _animationNameGood = "chosen_helper";
    public string _animationNameBadIdle = "idle_pirat";
    public string _animationNameGoodIdle = "idle_basket";
    public SkeletonAnimator? wobbo;

    /// <summary>The button's click: the boy takes this role and the dialogue hears of the choice.</summary>
    public void BtnClick()
    {
        var boy = PlaygroundController.Instance?.wobbo;
        if (boy is not null)
            boy.IsBadBoy = badWobbo;
        controller?.Switch(this);
    }

    /// <summary>The boy cheers in his role; a second after, the dialogue closes, and he goes on idling in it.</summary>
    public void ClickAnimation()
    {
        if (wobbo is null || !wobbo.IsValid)
        {
            controller?.ChoiceIsMade(1f);
            return;
        }

        var chosen = wobbo.State.SetAnimation(0, badWobbo ? _animationNameBad : _animationNameGood, false);
        chosen.Complete += _ => controller?.ChoiceIsMade(1f);
        wobbo.State.AddAnimation(0, badWobbo ? _animationNameBadIdle : _animationNameGoodIdle, true, 0f);
    }

    public void TurnOff()
    {
        if (wobbo is not null)
            wobbo.Enabled = false;
        Transform.SetAsFirstSibling();
    }
}
