namespace Pellum.Tools;

public sealed partial class Server
{
    /// <summary>The content type of a file by its extension; ".*" stands for every other.</summary>
    public static readonly IReadOnlyDictionary<string, string> FileTypes = new Dictionary<string, string>
    {
        [".bmp"] = "image/bmp",
        [".cs"] = "text/plain",
        [".gif"] = "image/gif",
        [".ico"] = "image/x-icon",
        [".jpe"] = "image/jpeg",
        [".jpeg"] = "image/jpeg",
        [".jpg"] = "image/jpeg",
        [".js"] = "application/x-javascript",
        [".json"] = "application/json",
        [".png"] = "image/png",
        [".tif"] = "image/tiff",
        [".tiff"] = "image/tiff",
        [".txt"] = "text/plain",
        [".map"] = "text/plain",
        [".htm"] = "text/html",
        [".html"] = "text/html",
        [".css"] = "text/css",
        [".csv"] = "text/csv",
        [".gz"] = "application/x-gzip",
        [".zip"] = "application/x-zip-compressed",
        [".xml"] = "text/xml",
        [".mpg"] = "video/mpeg",
        [".mpeg"] = "video/mpeg",
        [".wav"] = "audio/wav",
        [".log"] = "text/plain",
        [".*"] = "application/octet-stream",
    };
}
