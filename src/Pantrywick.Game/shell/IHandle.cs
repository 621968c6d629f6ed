namespace QuarnProj;

/// <summary>A content request's handle: releases the catalogue operation it holds.</summary>
public interface IHandle
{
    void OnReleaseHandle();
}
