/*
 * Runs a real SMTP server inside the test process so that mail sending can be checked end to end.
 * The constructor picks a port, makes a certificate and starts the server, which passes logins to
 * Accounts and messages to Store. Store parses each message into the Received list that tests
 * read. Disposing cancels the server and waits for it to finish.
 */
using System.Buffers;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using MimeKit;
using SmtpServer;
using SmtpServer.Authentication;
using SmtpServer.Protocol;
using SmtpServer.Storage;

namespace Chromabrawl.Tools.AdConfigEditor.Tests;

/// <summary>
/// An SMTP server on a free loopback port that offers STARTTLS with a certificate of its own, requires an
/// upgraded connection before authentication, accepts one account and keeps what it receives.
/// </summary>
sealed class LoopbackSmtpServer : IAsyncDisposable
{
    public const string User = "sender@example.com";
    public const string Password = "test-password";

    readonly CancellationTokenSource stop = new();
    readonly Task running;

    public LoopbackSmtpServer()
    {
        Port = FreePort();
        Certificate = SelfSigned();
        var options = new SmtpServerOptionsBuilder()
            .ServerName("localhost")
            .Endpoint(endpoint => endpoint
                .Endpoint(new IPEndPoint(IPAddress.Loopback, Port))
                .Certificate(Certificate)
                .AllowUnsecureAuthentication(false)
                .AuthenticationRequired())
            .Build();
        var services = new SmtpServer.ComponentModel.ServiceProvider();
        // Received is already set here, since property initializers run before the constructor
        // body; Store adds to that same list.
        services.Add(new Store(Received));
        services.Add(new Accounts());
        var server = new SmtpServer.SmtpServer(options, services);
        running = server.StartAsync(stop.Token);
    }

    public int Port { get; }
    public X509Certificate2 Certificate { get; }
    public List<MimeMessage> Received { get; } = [];

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        // Cancellation is the expected end and is swallowed, while any other server failure
        // reaches the caller. The wait comes before the certificate is disposed because the server
        // uses it while running.
        try { await running; } catch (OperationCanceledException) { }
        Certificate.Dispose();
        stop.Dispose();
    }

    static int FreePort()
    {
        // Port 0 makes the system choose a free port, known only once the listener has started.
        // The listener closes on return, which frees the port for the server to bind.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    static X509Certificate2 SelfSigned()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Exporting and reloading gives a certificate with its own copy of the private key, so it
        // stays usable after key and made are disposed on return.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }

    sealed class Store(List<MimeMessage> received) : MessageStore
    {
        public override async Task<SmtpResponse> SaveAsync(ISessionContext context, IMessageTransaction transaction, ReadOnlySequence<byte> buffer, CancellationToken cancellationToken)
        {
            using var stream = new MemoryStream(buffer.ToArray());
            var message = await MimeMessage.LoadAsync(stream, cancellationToken);
            // Sessions can save concurrently, so additions are locked; code reading the list while
            // mail may still arrive needs the same lock. The message is added before Ok is
            // returned, so a client told of success can rely on it being there.
            lock (received) received.Add(message);
            return SmtpResponse.Ok;
        }
    }

    sealed class Accounts : UserAuthenticator
    {
        public override Task<bool> AuthenticateAsync(ISessionContext context, string user, string password, CancellationToken token) =>
            Task.FromResult(user == User && password == Password);
    }
}
