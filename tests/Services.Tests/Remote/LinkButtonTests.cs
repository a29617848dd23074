/*
 * Checks which address the link buttons open, using real taps on a canvas. The constructor
 * replaces the launcher of ExternalLinks with one that records the address in opened, so no
 * browser starts, and builds the canvas, ray caster and event system that a tap needs. Each test
 * makes a button with Button, sets its fields and then either calls Tap or steps one frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.UI;
using Services.Tests.Support;
using Vorn;

namespace Services.Tests.Remote;

public class LinkButtonTests : ServicesTest
{
    private readonly List<string> opened = [];
    private readonly Canvas canvas;

    public LinkButtonTests()
    {
        // Single also requires that the launch carries exactly one argument, the address.
        ExternalLinks.Launcher = start => opened.Add(start.ArgumentList.Single());
        Host.Start();
        var obj = new SceneObject("Canvas");
        canvas = obj.AddComponent<Canvas>();
        obj.AddComponent<GraphicRayCaster>();
        EventSystem.EnsureExists();
    }

    /// <summary>
    /// The link component goes on last, when the Image and Button it works with are already there.
    /// The fixed size gives the tap an area to hit.
    /// </summary>
    private T Button<T>() where T : Component, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        var rect = obj.AddComponent<RectTransform>();
        rect.SetParent(canvas.Transform, false);
        rect.SizeDelta = new Vector2(200f, 100f);
        obj.AddComponent<Image>();
        obj.AddComponent<Button>();
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// The frame lets the new button start up, and the forced update settles the canvas layout
    /// before the tap position is taken from the rectangle.
    /// </summary>
    private void Tap(Component button)
    {
        Host.Step();
        Canvas.ForceUpdateCanvases();
        Host.Tap((RectTransform)button.Transform);
    }

    /// <summary>
    /// The override counts only on iOS and only when it is not empty; otherwise URL is opened.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.IPhone, "https://ios.example/page", "https://ios.example/page")]
    [InlineData(RuntimePlatform.Android, "https://ios.example/page", "https://page.example/")]
    [InlineData(RuntimePlatform.IPhone, "", "https://page.example/")]
    public void A_page_button_opens_its_page_or_on_iOS_the_override(RuntimePlatform platform, string overrideForIOS, string expected)
    {
        AppInfo.Platform = platform;
        var button = Button<OpenURL>();
        button.URL = "https://page.example/";
        button.overrideForIOS = overrideForIOS;

        Tap(button);

        Assert.Equal([expected], opened);
    }

    /// <summary>
    /// A refusal leaves a warning that quotes the address and does not throw, so the tap itself
    /// completes.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    public void A_page_button_with_an_address_that_is_no_web_page_opens_nothing_and_says_so(string address)
    {
        var button = Button<OpenURL>();
        button.URL = address;

        Tap(button);

        Assert.Empty(opened);
        var refusal = Assert.Single(Problems);
        Assert.Equal(LogType.Warning, refusal.Type);
        Assert.StartsWith("ExternalLinks | refused to open '" + address + "'", refusal.Message);
    }

    /// <summary>
    /// Only the iPhone uses the iOS pair; the desktop shares the Android addresses. All four
    /// differ, so a mix-up of platform or page would show.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.LinuxDesktop, false, "https://a.example/policy")]
    [InlineData(RuntimePlatform.LinuxDesktop, true, "https://a.example/terms")]
    [InlineData(RuntimePlatform.Android, true, "https://a.example/terms")]
    [InlineData(RuntimePlatform.IPhone, false, "https://i.example/policy")]
    [InlineData(RuntimePlatform.IPhone, true, "https://i.example/terms")]
    public void A_policy_button_opens_the_page_of_the_project_settings_for_its_platform(RuntimePlatform platform, bool terms, string expected)
    {
        var settings = VornSettings.settings;
        (settings.android_policy_url, settings.android_terms_url) = ("https://a.example/policy", "https://a.example/terms");
        (settings.ios_policy_url, settings.ios_terms_url) = ("https://i.example/policy", "https://i.example/terms");
        AppInfo.Platform = platform;
        var button = Button<OpenPolicyURL>();
        button.openTermsOfUse = terms;

        Tap(button);

        Assert.Equal([expected], opened);
    }

    [Fact]
    public void A_policy_button_without_an_address_is_hidden_before_its_first_frame()
    {
        // Only the terms address is cleared, so the policy button serves as the control that must
        // stay visible.
        VornSettings.settings.android_terms_url = string.Empty;
        var terms = Button<OpenPolicyURL>();
        // Set after the component is added yet still respected, because the address is checked
        // during the first step.
        terms.openTermsOfUse = true;
        var policy = Button<OpenPolicyURL>();

        Host.Step();

        Assert.False(terms.SceneObject.ActiveSelf);
        Assert.True(policy.SceneObject.ActiveSelf);
    }
}
