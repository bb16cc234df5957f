/*
 * Builds the command tree whose actions turn parsed options into calls on a ZelkAdsManager. The
 * show, set and save actions run inside Guarded, which turns exceptions into exit codes, and get
 * their editor from Open; set and save then finish in Save. The mail action is asynchronous, so it
 * has its own try block with the same codes, and it reads the file at --file instead of calling
 * Open. Each action makes its own editor, so edits pass from one command to the next only through
 * files on disk.
 */
using System.CommandLine;
using Chromabrawl.Game.Services;

namespace Chromabrawl.Tools.AdConfigEditor;

/// <summary>
/// The editor's command line: <c>show</c> the editable fields of a document, <c>set KEY=VALUE ...</c> and
/// save, <c>save</c> the document again in the saved layout, <c>mail</c> the saved file. The document read is
/// the game's built-in copy unless <c>--document</c> names another; the file written and mailed is
/// <c>--file</c> (the project's copy, content/adconfig.json, by default). Faults of input or settings print
/// one line and exit 2; a failed write or send exits 1.
/// </summary>
public static class EditorCommand
{
    public const string ProjectCopy = "content/adconfig.json";

    /// <summary>
    /// Mail settings come as a function so that they are looked up only when mail runs; the other
    /// commands work without them.
    /// </summary>
    public static RootCommand Create(TextWriter output, IJsonMailer mailer, Func<MailSettings> mailSettings)
    {
        var document = new Option<FileInfo?>("--document") { Description = "The document to read (default: the game's built-in copy)." };
        var file = new Option<string>("--file") { Description = "The file to write and mail.", DefaultValueFactory = _ => ProjectCopy };
        var edits = new Argument<string[]>("edits") { Description = "KEY=VALUE pairs, one per document key.", Arity = ArgumentArity.OneOrMore };

        var show = new Command("show", "Show the editable fields of the document.") { document };
        show.SetAction(parsed => Guarded(output, () =>
        {
            var editor = Open(parsed.GetValue(document), parsed.GetValue(file)!);
            output.WriteLine($"{ZelkAdsManager.zelkAdVersion}; configuration id {ZelkAdsManager.gameBitbubketId}");
            foreach (var (key, value) in editor.Fields)
                output.WriteLine($"{key} = {value}{(ZelkAdsManager.IsKeptFromDocument(key) ? "   (kept from the document when saved)" : "")}");
        }));

        var set = new Command("set", "Set editable fields and save the document.") { edits, document, file };
        set.SetAction(parsed => Guarded(output, () =>
        {
            // The file at --file is only the target here: its present values are not read unless
            // --document names it too.
            var editor = Open(parsed.GetValue(document), parsed.GetValue(file)!, output);
            foreach (var edit in parsed.GetValue(edits)!)
            {
                int equals = edit.IndexOf('=', StringComparison.Ordinal);
                // The first equals sign splits the pair, so a=b=c gives key a and value b=c, and
                // a= gives an empty value; =b has index 0 and is refused, as is text with no
                // equals sign.
                if (equals <= 0) throw new EditorException($"\"{edit}\" is not of the form KEY=VALUE.");
                editor.SetField(edit[..equals], edit[(equals + 1)..]);
            }
            // Saving waits until every pair is accepted, so one refused edit leaves the file
            // untouched.
            Save(editor, output);
        }));

        var save = new Command("save", "Save the document again in the saved layout.") { document, file };
        save.SetAction(parsed => Guarded(output, () => Save(Open(parsed.GetValue(document), parsed.GetValue(file)!, output), output)));

        var mail = new Command("mail", "Mail the saved document to the configured receiver.") { file };
        mail.SetAction(async (parsed, cancel) =>
        {
            var path = parsed.GetValue(file)!;
            try
            {
                if (!File.Exists(path)) throw new EditorException($"No document to mail at {path}: save it first.");
                var settings = mailSettings();
                // Constructing the editor parses the text, so a malformed file is refused with
                // code 2 before anything is sent; the mailer is then given the path, not this
                // text.
                var editor = new ZelkAdsManager(File.ReadAllText(path), path);
                await editor.message(settings, mailer, cancel);
                output.WriteLine($"Sent {path} to {settings.recieverEmail}: success.");
                return 0;
            }
            catch (EditorException fault)
            {
                output.WriteLine(fault.Message);
                return 2;
            }
            catch (Exception failure) when (failure is not OperationCanceledException)
            {
                output.WriteLine($"Not sent: {failure.Message}");
                return 1;
            }
        });

        return new RootCommand("Edits the ad configuration document and mails it.") { show, set, save, mail };
    }

    static ZelkAdsManager Open(FileInfo? document, string file, TextWriter? log = null)
    {
        string text;
        try
        {
            text = document is null ? AdloadPlistJsonData.BuiltInDocument() : File.ReadAllText(document.FullName);
        }
        catch (IOException error)
        {
            throw new EditorException($"Cannot read {document!.FullName}: {error.Message}");
        }
        // The constructor parses the text at once and throws EditorException if it is not one JSON
        // object, which Guarded reports with code 2.
        return new ZelkAdsManager(text, file, log is null ? null : log.WriteLine);
    }

    static void Save(ZelkAdsManager editor, TextWriter output)
    {
        editor.saveValues();
        output.WriteLine($"Saved {editor.androidPath}.");
    }

    static int Guarded(TextWriter output, Action action)
    {
        try
        {
            action();
            return 0;
        }
        catch (EditorException fault)
        {
            output.WriteLine(fault.Message);
            return 2;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"Not saved: {failure.Message}");
            return 1;
        }
    }
}
