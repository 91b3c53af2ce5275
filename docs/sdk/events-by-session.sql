-- Events per session and name, with the device time of the first and the last, from
-- `grocery-store events --format ndjson > events.ndjson`.
SELECT session, name, count(*) AS events, min(device_time) AS first_sent, max(device_time) AS last_sent
FROM read_json_auto('events.ndjson')
GROUP BY session, name
ORDER BY session, events DESC, name;
