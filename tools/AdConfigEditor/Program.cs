/*
 * Runs the command line and returns its result as the process's exit code.
 */
using Chromabrawl.Tools.AdConfigEditor;

return await EditorCommand.Create(Console.Out, new SmtpJsonMailer(), () => MailSettings.From(MailSettings.Sources()))
    .Parse(args).InvokeAsync();
