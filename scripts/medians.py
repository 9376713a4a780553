#!/usr/bin/env python3
"""The median of every numeric figure in a file of JSON lines (one bench run a line), with the
runs' values; nested objects' figures are named parent.child.
    scripts/medians.py RUNS.jsonl"""
import json
import statistics
import sys


def flat(row, prefix=""):
    for key, value in row.items():
        if isinstance(value, dict):
            yield from flat(value, f"{prefix}{key}.")
        else:
            yield f"{prefix}{key}", value


rows = [dict(flat(json.loads(line))) for line in open(sys.argv[1]) if line.strip()]
for key in rows[0]:
    values = [r[key] for r in rows if isinstance(r.get(key), (int, float)) and not isinstance(r.get(key), bool)]
    if values:
        print(f"  {key:40} {statistics.median(values):>10}   ({', '.join(str(v) for v in values)})")
