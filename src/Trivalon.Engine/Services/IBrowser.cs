namespace Trivalon.Engine.Services;

/// <summary>
/// Opens an address with the machine's own handler for it: the browser or a store app for a web
/// page, the mail program for a mail to write. Only the addresses <see cref="WebAddress"/> lets
/// through are opened.
/// </summary>
public interface IBrowser
{
    /// <summary>
    /// True once the address has been handed to the machine's opener; false when it was refused or no
    /// opener could be started (each said in the log). What the opener does with it is never known.
    /// </summary>
    bool Open(string address);
}
