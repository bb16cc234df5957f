namespace Chromabrawl.Engine;

/// <summary>
/// Opens a web address in the system browser (store pages, promotion links). Only absolute http and https
/// addresses are opened (<see cref="WebAddress"/>); anything else opens nothing, is logged and answers false.
/// The address is handed to the browser as one argument, never through a shell.
/// </summary>
public interface IUrlOpener
{
    bool Open(string? address);
}
