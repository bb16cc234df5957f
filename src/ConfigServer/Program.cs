using Chromabrawl.ConfigServer;

// The configuration service on its own: dotnet run --project src/ConfigServer -- --urls http://0.0.0.0:47810
try
{
    var app = ConfigService.Build(args);
    app.Run();
    return 0;
}
catch (InvalidOperationException error)
{
    Console.Error.WriteLine(error.Message);
    return 2;
}
