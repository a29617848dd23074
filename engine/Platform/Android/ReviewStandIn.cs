namespace Engine.Platform.Android;

/// <summary>The maker's review plug-in: launch(listener) ends the review flow by calling onComplete, or onFailed when set to fail.</summary>
public sealed class ReviewStandIn() : AndroidStandIn(Name)
{
    public const string Name = "com.vornplugins.review.AppReviewBridge";

    public bool Fails { get; set; }

    public override object? CallStatic(string method, object?[] arguments)
    {
        if (method != "launch" || !Takes(arguments, typeof(AndroidListenerProxy)))
            throw Missing(method, arguments);
        AndroidBridge.CallBack((AndroidListenerProxy)arguments[0]!, Fails ? "onFailed" : "onComplete");
        return null;
    }
}
