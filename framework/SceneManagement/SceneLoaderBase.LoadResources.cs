/*
 * Works through the shared loadable queue as an enumerator that hands out enumerators. Each
 * MoveNext picks the next entry that still needs work and offers a Handle routine as Current,
 * which the caller has to run to its end before asking again. Handle drives the entry's own
 * routines from a stack, moves the load progress and refreshes the byte message. When no entry is
 * left, MoveNext hides the message, empties the queue and ends.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Text;
using Engine.Time;
using Vorn.Localization;

namespace Vorn.SceneManagement;

public partial class SceneLoaderBase
{
    /// <summary>
    /// The transition step that runs the queued loadables one after another, raising the load progress and
    /// showing a download's byte count on the service message line.
    /// </summary>
    public sealed class LoadResources : IEnumerator
    {
        private const int StackRoom = 5;

        public float load_percent;
        public string loading_message;
        public ServiceMessage? service_mes;
        public bool continueLoad = true;
        public float done_percent;

        private readonly Stack<IEnumerator> stack = new(StackRoom);

        /// <summary>Entries already run by this step: one whose work failed or ended unfinished is not run again.</summary>
        private readonly List<LinkedListNode<ILoadable>> handled = new();

        public LoadResources()
        {
            loading_message = LoadingMessage();
            VornDebug.SceneLoader.Log("Load resources for scene count: " + loaddable_list.Count);
        }

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            var position = 0;
            var count = loaddable_list.Count;
            // The scan restarts from the head on each call, so entries added or removed while the
            // last one ran are taken into account.
            for (var node = loaddable_list.First; node is not null; node = node.Next, position++)
            {
                var loadable = node.Value;
                if (loadable is null || loadable.isDone || handled.Contains(node))
                    continue;
                // Marked before it runs, so a failing entry is not picked again for ever. The mark
                // is on the node, not the loadable, so a loadable queued twice gets a second turn
                // if it is still unfinished.
                handled.Add(node);
                done_percent = position / (float)count;
                Current = Handle(loadable, count);
                return true;
            }

            if (service_mes is not null)
            {
                ServiceMessage.Hide(0f);
                service_mes = null;
            }

            // Entries that failed or stayed unfinished are dropped here too and do not carry over
            // to a later transition.
            loaddable_list.Clear();
            VornDebug.SceneLoader.Log("Load resources for scene done!");
            continueLoad = false;
            Current = null;
            return false;
        }

        public void Reset()
        {
        }

        private IEnumerator Handle(ILoadable loadable, int count)
        {
            VornDebug.SceneLoader.Log("Load resources for scene: " + loadable.identifier);
            var work = loadable.GetEnumerator();
            if (work is null)
            {
                yield return WaitEndOfFrame.Instance;
                yield break;
            }

            stack.Clear();
            stack.Push(work);
            while (stack.Count > 0)
            {
                var top = stack.Peek();
                // Only MoveNext sits in the try, because C# allows no yield return in a try that
                // has a catch. A failure drops just the routine that threw; the one beneath it
                // goes on.
                try
                {
                    if (!top.MoveNext())
                    {
                        stack.Pop();
                        continue;
                    }
                }
                catch (Exception e)
                {
                    CatchedException.Log("Loadable", e);
                    stack.Pop();
                    continue;
                }

                // With four entries the third has done_percent 2 / 4 = 0.5, and at progress 0.5
                // the goal is 0.5 + 0.5 / 4 = 0.625. Each pass moves by at most the frame's delta,
                // so the value does not jump.
                load_percent = MathX.MoveTowards(load_percent, done_percent + loadable.progress / count, GameTime.Delta);
                ChangeLoadProgress(load_percent);
                var yielded = top.Current;
                if (yielded is IEnumerator nested)
                {
                    // Run on this stack instead of being yielded to the caller, so an exception in
                    // a nested routine reaches the catch above.
                    stack.Push(nested);
                    continue;
                }

                yield return yielded;
                ShowBytes(loadable.GetProgressBytesString());
            }

            yield return WaitEndOfFrame.Instance;
        }

        private void ShowBytes(string? bytes)
        {
            if (string.IsNullOrEmpty(bytes))
            {
                if (service_mes is not null)
                {
                    ServiceMessage.Hide(0f);
                    service_mes = null;
                }

                return;
            }

            if (service_mes is null)
            {
                service_mes = ServiceMessage.Show(loading_message, 0f);
                service_mes.SetPosition(BoxAlignment.LowerCenter).SetAlligment(BoxAlignment.UpperRight);
            }

            service_mes.SetMessage(bytes + loading_message);
        }

        /// <summary>The language the game runs in is the saved choice, else the one detected at start.</summary>
        private static string LoadingMessage() =>
            Languages.DetectLanguage(true) == Languages.Language.Russian
                ? " Пожалуйста, подождите, скачивается обновление."
                : " Please wait, the update is downloading.";
    }
}
