/*
 * Collects problems in a concurrent queue, so that jobs on any thread can add them without a lock.
 * Try runs a piece of work and hands whatever it throws to Report, which finds the place and words
 * the message. Sorted gives the list for showing.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Greenvine.ContentBuilder;

/// <summary>Gathers the problems of one build from all its threads.</summary>
sealed class Problems
{
    const int FramesShown = 4;

    readonly ConcurrentQueue<Problem> found = [];

    public bool Any => !found.IsEmpty;

    /// <summary>
    /// Problem and Place are records and compare by value, so a mistake reported twice is shown
    /// once. Sorting evens out the order in which threads found them.
    /// </summary>
    public IReadOnlyList<Problem> Sorted =>
        [.. found.Distinct().OrderBy(problem => problem.Place.File, StringComparer.Ordinal).ThenBy(problem => problem.Place.Line)];

    public void Add(Place place, string message) => found.Enqueue(new Problem(place, message));

    /// <summary>Runs content code; whatever it throws becomes a problem, so that the rest of the build goes on.</summary>
    public bool Try(Place origin, Action work, string? subject = null)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure)
        {
            Report(failure, origin, subject == null ? "" : subject + ": ");
            return false;
        }
    }

    void Report(Exception failure, Place origin, string prefix)
    {
        if (failure is ContentException mistake)
        {
            // The mistake's own place wins. Otherwise its line is put on the origin, but only if
            // that is a real file: an origin from ContentCode.PlaceOf names a method, where a line
            // would mean nothing.
            Add(mistake.Place ?? (File.Exists(origin.File) ? origin with { Line = mistake.Line } : origin), prefix + mistake.Message);
            return;
        }

        // An exception that is no ContentException is reported by its innermost cause, with up to
        // four stack frames that have a known source file and lie outside the builder's own
        // namespace, so the trail points into content code.
        var cause = failure.GetBaseException();
        var trail = new StackTrace(cause, fNeedFileInfo: true).GetFrames()
            .Where(frame => frame.GetFileName() != null && frame.GetMethod()?.DeclaringType?.Namespace != typeof(Problems).Namespace)
            .Select(frame => $"\n    at {new Place(frame.GetFileName()!, frame.GetFileLineNumber())}");
        Add(origin, $"{prefix}{cause.GetType().Name}: {cause.Message}{string.Concat(trail.Take(FramesShown))}");
    }
}
