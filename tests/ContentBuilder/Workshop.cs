namespace Greenvine.ContentBuilder.Tests;

/// <summary>A content folder and an output folder that last for one test. Builds fill the static tables, so the tests take turns.</summary>
[Collection("Builds")]
public abstract class Workshop : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("greenvine-content").FullName;

    protected Workshop() => Log.Enabled = false;

    /// <summary>The jobs that the last build had to run.</summary>
    protected List<string> Built { get; } = [];

    public void Dispose() => Directory.Delete(root, recursive: true);

    protected string Source(string file) => Path.Combine(root, "content", file);

    protected string Output(string file) => Path.Combine(root, "out", file);

    protected void Write(string file, string text) => AtomicFile.Write(Source(file), System.Text.Encoding.UTF8.GetBytes(text));

    protected T Open<T>(string file) => Assert.IsType<T>(Bundle.Decode(File.ReadAllBytes(Output(file))).Main);

    protected IReadOnlyList<Problem> TryBuild(params Type[] code)
    {
        Built.Clear();
        var options = new BuildOptions(Source(""), Output(""))
        {
            Code = [typeof(PlainFormats), typeof(TableChecks), .. code],
            Built = (name, _) =>
            {
                lock (Built)
                    Built.Add(name);
            },
        };
        return ContentBuild.Run(options).Problems;
    }

    protected void Build(params Type[] code) => Assert.Empty(TryBuild(code));
}
