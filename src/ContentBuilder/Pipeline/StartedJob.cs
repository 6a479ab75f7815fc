namespace Greenvine.ContentBuilder;

/// <summary>A job whose sprites are known, with the files that it has yet to make; one that is up to date has declared nothing.</summary>
sealed record StartedJob(Job Job, JobResult Result, Outputs? Declared);
