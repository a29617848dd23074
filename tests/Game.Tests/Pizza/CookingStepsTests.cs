/*
 * Runs the step sequencer on journal steps, which write down the calls they get and report success
 * or failure when told to. Steps are added while the object is inactive; Start then switches it on
 * and begins the cooking. From there a one-second pause comes before each step, and a success
 * report moves the run on. The tests read the journals, the announcements and the finish count.
 */
using Engine.Core;
using Game.Scripts.Cooking;
using Game.Tests.Support;

namespace Game.Tests.Pizza;

/// <summary>The cooking run on a small fixture: the pause before each step, the hand-over between steps, and reports the run ignores.</summary>
public sealed class CookingStepsTests : GameTest
{
    private readonly CookingStepsGroup group;
    private readonly CookingStepsController controller;
    /// <summary>
    /// One line per announced step: its name, a space, and the name of the previous step, which is
    /// empty for the first.
    /// </summary>
    private readonly List<string> announced = [];
    private int finished;

    public CookingStepsTests()
    {
        var obj = new SceneObject("Steps");
        // Kept inactive so that a test can fill the group with steps before anything in it runs.
        obj.SetActive(false);
        group = obj.AddComponent<CookingStepsGroup>();
        controller = obj.AddComponent<CookingStepsController>();
        controller.stepsGroup = group;
        CookingStepsGroup.BeforeStepChange += step => announced.Add(step.cookStep + " " + group.PreviousStep?.cookStep);
        CookingStepsController.StepsComplete += () => finished++;
    }

    /// <summary>
    /// Steps run in the order they are added; one added as complete is passed over.
    /// </summary>
    private JournalStep Add(ECookingSteps cookStep, bool complete = false)
    {
        var step = new SceneObject(cookStep.ToString()).AddComponent<JournalStep>();
        step.cookStep = cookStep;
        step.isComplete = complete;
        group.cookingSteps.Add(step);
        return step;
    }

    private void Start()
    {
        group.SceneObject.SetActive(true);
        controller.StartCooking();
    }

    [Fact]
    public void Each_step_starts_a_second_after_the_start_or_the_last_success_and_the_first_steps_things_go_when_the_second_starts()
    {
        var first = Add(ECookingSteps.Step1RollOutDough);
        var skipped = Add(ECookingSteps.Step2CutDough, complete: true);
        var second = Add(ECookingSteps.Step22GreaseDough);
        Start();

        // The two waits straddle the pause: nothing at 0.95 seconds, started by 1.05.
        Host.StepSeconds(0.95f);
        Assert.Empty(first.Journal);
        Host.StepSeconds(0.1f);
        Assert.Equal(["initiate", "start"], first.Journal);
        Assert.Same(first, group.CurrentStep);
        Assert.Null(group.PreviousStep);

        first.Report(true);
        Host.StepSeconds(0.95f);
        Assert.Empty(second.Journal);
        Host.StepSeconds(0.1f);

        // The first step's hide arrives when the second starts, not when the first reports
        // success.
        Assert.Equal(["initiate", "start", "hide"], first.Journal);
        Assert.Empty(skipped.Journal);
        Assert.Same(first, group.PreviousStep);
        // The skipped step is neither announced nor counted as previous, so the second line names
        // the first step.
        Assert.Equal(["Step1RollOutDough ", "Step22GreaseDough Step1RollOutDough"], announced);

        second.Report(true);
        Host.StepSeconds(1.05f);
        Assert.Equal(1, finished);
        // Still two, because finishing the run announces no further step.
        Assert.Equal(2, announced.Count);
        Assert.Empty(Problems);
    }

    /// <summary>
    /// A doubled hand-over would start the second step twice or pass over it and finish the run.
    /// The extra two seconds give such a late effect time to show.
    /// </summary>
    [Fact]
    public void A_second_success_from_the_same_step_changes_nothing()
    {
        var first = Add(ECookingSteps.Step1RollOutDough);
        var second = Add(ECookingSteps.Step2CutDough);
        Start();
        Host.StepSeconds(1.05f);

        first.Report(true);
        first.Report(true);
        Host.StepSeconds(1.05f);
        Host.StepSeconds(2f);

        Assert.Equal(["initiate", "start"], second.Journal);
        Assert.Equal(0, finished);
        Assert.Empty(Problems);
    }

    [Fact]
    public void A_failure_report_is_logged_and_the_run_stays_on_that_step()
    {
        var first = Add(ECookingSteps.Step1RollOutDough);
        var second = Add(ECookingSteps.Step2CutDough);
        Start();
        Host.StepSeconds(1.05f);

        first.Report(false);
        Host.StepSeconds(2f);

        Assert.Empty(second.Journal);
        Assert.Same(first, group.CurrentStep);
        Assert.Contains(Problems, e => e.Message.Contains("StepComplete but not current!", StringComparison.Ordinal));
    }

    [Fact]
    public void Disabling_a_step_drops_the_sequencers_listeners()
    {
        var first = Add(ECookingSteps.Step1RollOutDough);
        Add(ECookingSteps.Step2CutDough);
        Start();
        Host.StepSeconds(1.05f);

        // With the listeners gone the success reaches nobody, so the run stays put and, unlike
        // after a failure report, nothing is logged.
        first.Enabled = false;
        first.Report(true);
        Host.StepSeconds(2f);

        Assert.Same(first, group.CurrentStep);
        Assert.Empty(Problems);
    }
}
