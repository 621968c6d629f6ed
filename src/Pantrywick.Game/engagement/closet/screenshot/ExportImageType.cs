/*
 * Selects the screenshot maker's encoder and the extension of its files.
 */
namespace QuarnProj;

public enum ExportImageType
{
    PNG = 0,
    JPG = 1,
}
