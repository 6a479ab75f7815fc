using System.Collections.Concurrent;
using Greenvine.Rooms;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Greenvine.LocalWorld;

/// <summary>A running world: game server, content server and web pages on one port. Any number can share a process.</summary>
public sealed class WorldHost : IDisposable
{
    readonly FileStream folderLock;
    readonly WorldStore store;
    readonly WebApplication web;
    readonly ConcurrentDictionary<Type, object> services = [];

    WorldHost(WorldOptions options)
    {
        Options = options;
        Directory.CreateDirectory(options.DataFolder);
        folderLock = FolderLock.Take(options.DataFolder, options.OnNotice);
        try
        {
            store = new WorldStore(options);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }

        // The game server takes a request of a live session in that session's own turn; the sessions that the world holds are live.
        var turns = Service<PlayerTurns>();
        turns.Clock = store.Clock;
        turns.PlayersPerAddress = options.Connections.PlayersPerAddress;
        store.SessionsEnded = turns.End;
        turns.Know(store.Read(world => world.Sessions.All()));
        Runner = new ActionRunner(store, options.Switches, options.OnFault, options.OnNotice);
        Connections = new ConnectionGate(options.Connections, options.Clock, options.OnNotice, options.Proxies);
        Gate = new RouteGate(options.Served, options.Clock, options.OnNotice);
        web = BuildWebServer();
    }

    public WorldOptions Options { get; }

    /// <summary>The address to give a client, with the port that was taken.</summary>
    public Uri Origin { get; private set; } = null!;

    public string DatabaseFile => store.File;

    /// <summary>Where the database that could not be read was put, when this world began anew in its place; null otherwise.</summary>
    public string? SetAsideDatabase => store.SetAside;

    public WorldClock Clock => store.Clock;
    public MasterTables Tables => store.Tables;
    public TestSwitches Switches => Options.Switches;

    /// <summary>Fires when the world begins to stop; a route that holds its connection open must end then.</summary>
    public CancellationToken Stopping => web.Lifetime.ApplicationStopping;

    internal ActionRunner Runner { get; }

    /// <summary>Every address that the world listens on, with the port that was taken.</summary>
    internal IEnumerable<string> Addresses => web.Urls;

    /// <summary>The gate that every request passes before its route.</summary>
    internal RouteGate Gate { get; }

    /// <summary>Every route that the world answers, as its features mapped them.</summary>
    internal IEnumerable<Endpoint> Endpoints => web.Services.GetRequiredService<EndpointDataSource>().Endpoints;

    /// <summary>The connections open, within the world's bounds.</summary>
    internal ConnectionGate Connections { get; }

    static TimeSpan Min(TimeSpan one, TimeSpan other) => one < other ? one : other;

    /// <summary>How many users the last request or change opened.</summary>
    internal int LastOpenedUsers => store.LastOpenedUsers;
    internal long LastStoredCharacters => store.LastStoredCharacters;
    internal long LastSteps => store.LastSteps;

    internal RelayDirectory Relay => store.Relay;

    public static WorldHost Start(WorldOptions options)
    {
        var host = new WorldHost(options);
        try
        {
            host.Change(EarlierRecords.Upgrade);
            host.Change(RoomPresence.Upgrade);
            host.Change(PlayerNames.Upgrade);
            host.Change(Residents.MoveIn);
            Task.Run(() => host.web.StartAsync()).GetAwaiter().GetResult();
            host.Origin = ReachableAddress(host.web.Urls.First());
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Gives a profile a user at the save, unless it has one. The account is bound to the token when one is given; otherwise it stays bound
    /// to the token that it has, or, with none yet, to the first that it is shown.
    /// </summary>
    public void SeedAccount(string profile, Save save, string? token = null)
    {
        Change(world => Saves.Seed(world, profile, save, token));
        if (token != null) Service<PlayerTurns>().KnowToken(Secrets.Hash(token), new ProfileAccount(profile).Key);
    }

    /// <summary>A copy of what is stored for a profile now; changing it changes nothing.</summary>
    public User Stored(string profile) => Read(world => UserOf(world, profile));

    public T Read<T>(Func<World, T> query) => store.Read(query);

    /// <summary>Changes the world in one transaction, outside any action; a running client learns of it at its next home entry.</summary>
    public T Change<T>(Func<World, T> work)
    {
        Interlocked.Increment(ref changesOutside);
        return store.Change(work);
    }

    long changesOutside;

    /// <summary>Changes the world in one transaction for an action that a player's request makes.</summary>
    internal T ChangeForAction<T>(Func<World, T> work) => store.Change(work);

    /// <summary>How many changes have been made outside any action, by whoever runs the world.</summary>
    public long ChangesOutside => Interlocked.Read(ref changesOutside);

    /// <inheritdoc cref="WorldStore.Waiting"/>
    internal int WaitingForTheWorld => store.Waiting;

    /// <inheritdoc cref="WorldStore.ReadAhead"/>
    internal T ReadAhead<T>(Func<World, T> query) => store.ReadAhead(query);

    /// <inheritdoc cref="Change{T}"/>
    public void Change(Action<World> work) => store.Change(world =>
    {
        work(world);
        return true;
    });

    /// <inheritdoc cref="Change{T}"/>
    public void Change(string profile, Action<User> work) => Change(world => work(UserOf(world, profile)));

    /// <summary>This world's one <typeparamref name="T"/>, for what lives in memory only. Requests use it from many threads.</summary>
    public T Service<T>() where T : class, new() => (T)services.GetOrAdd(typeof(T), _ => new T());

    public void Dispose()
    {
        Task.Run(StopWebServer).GetAwaiter().GetResult();
        store.Dispose();
        folderLock.Dispose();
    }

    static User UserOf(World world, string profile) =>
        world.FindUserByProfile(profile) ?? throw new InvalidOperationException($"The profile {LogText.Quoted(profile)} has no user yet.");

    static Uri ReachableAddress(string listening) => new(listening.Replace("0.0.0.0", "127.0.0.1").Replace("[::]", "127.0.0.1"));

    WebApplication BuildWebServer()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls(Options.Address);
        builder.WebHost.ConfigureKestrel(server =>
        {
            server.Limits.MaxRequestBodySize = RequestBounds.MostPosted;
            server.Limits.KeepAliveTimeout = Options.Connections.Idle;
            server.Limits.RequestHeadersTimeout = Min(Options.Connections.Idle, server.Limits.RequestHeadersTimeout);
            server.ConfigureEndpointDefaults(listen => listen.Use(Connections.Admit));
        });
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, OwnerLifetime>();

        var application = builder.Build();
        if (Options.Proxies.Count > 0)
            application.Use(LocalWorld.Proxies.Resolver(Options.Proxies, Connections));
        application.UseRouting();
        application.Use(Gate.Pass);
        application.UseWebSockets();
        application.Use(Switches.Disturb);
        foreach (var (method, _) in FeatureMethods.With<RoutesAttribute>())
            method.Call(application, this);

        return application;
    }

    async Task StopWebServer()
    {
        // The web server is given its moment to close in the machine's time, whatever the world's clock says.
#pragma warning disable RS0030
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
#pragma warning restore RS0030
        await web.StopAsync(patience.Token);
        await web.DisposeAsync();
    }

    /// <summary>Leaves the process's signals alone: the world stops when its owner disposes it.</summary>
    sealed class OwnerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
